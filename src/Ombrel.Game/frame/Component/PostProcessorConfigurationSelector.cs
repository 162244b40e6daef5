namespace TowerDefense.Cameras;

/// <summary>Gives its camera the low-quality post-processing profile, on every device.</summary>
public sealed class PostProcessorConfigurationSelector : Component
{
    public PostProcessProfile? highQualityProfile;
    public PostProcessProfile? lowQualityProfile;

    protected override void OnCreate() => Owner.GetOrAdd<PostProcessing>().Profile = lowQualityProfile;
}
