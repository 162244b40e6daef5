/*
 * Assembles a sunlight object from code: a root with the SunlightItem, a sphere child that is
 * seen, and a particle burst as its collect effect. The fields are read when CreateSunlightPrefab
 * is called, so set them before. The result is an ordinary scene object that is handed to the
 * caller.
 */
namespace Ombrel;

/// <summary>Builds a placeholder sunlight object.</summary>
public sealed class SunlightPrefabCreator : Component
{
    public string prefabName = "SunlightPrefab";
    public Vector3 scale = Vector3.One;
    public Material? sunlightMaterial;
    public bool addCollider = true;
    public bool addRigidbody;
    public bool addAudioSource = true;
    public Color sunlightColor = SunlightItem.EnergyColor;
    public float glowIntensity = 1f;

    public Material CreateSunlightMaterial() => new() { Name = "SunlightMaterial", Color = sunlightColor, Emission = sunlightColor.Shade(glowIntensity) };

    public SceneObject CreateSunlightPrefab()
    {
        var root = new SceneObject(prefabName) { Tag = "Sunlight", Layer = Layers.Default };
        SceneObject sphere = root.Child("Sphere");
        // Only the sphere is scaled, so a collider on the root keeps its radius of 0.5 at any
        // scale.
        sphere.Transform.LocalScale = scale;
        // A given material replaces the generated one, and then sunlightColor tints only the
        // particles and glowIntensity has no effect.
        sphere.Add(new MeshRenderer { Mesh = PlainShapes.Sphere, Material = sunlightMaterial ?? CreateSunlightMaterial() });
        (addCollider ? root : sphere).Add(new SphereCollider { Radius = 0.5f });
        if (addRigidbody) root.Add(new RigidBody { IsKinematic = true });
        if (addAudioSource) root.Add<SoundSource>();
        root.Add<SunlightItem>().collectEffect = root.Child("CollectEffect").Add(new ParticleEmitter
        {
            Duration = 1f,
            Lifetime = 1f,
            Speed = 3f,
            Size = 0.1f,
            StartColor = sunlightColor,
            MaxParticles = 20,
            Burst = 20,
            Shape = EmitterShape.Sphere,
            Radius = 0.5f,
        });
        Log.Info($"阳光预制体创建完成: {prefabName}");
        Log.Info("注意：确保阳光预制体有碰撞器用于自动收集检测！");
        return root;
    }
}
