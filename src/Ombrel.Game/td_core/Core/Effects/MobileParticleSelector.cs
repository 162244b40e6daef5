namespace Core;

/// <summary>Of an effect's two variants, shows the light one.</summary>
public class MobileParticleSelector : Component
{
    public ParticleEmitter? defaultParticles;
    public ParticleEmitter? mobileParticles;

    protected override void OnCreate()
    {
        defaultParticles.Live()?.Owner.SetActive(defaultParticles == mobileParticles);
        mobileParticles.Live()?.Owner.SetActive(true);
    }
}
