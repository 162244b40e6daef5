namespace VornTPS;

/// <summary>Makes everything on and below its object pulse with light.</summary>
public sealed class GlowBlink : Component
{
    public Color EmissiveColor = Color.White;
    public float EmissiveIntensity = 0.5f;

    /// <summary>Seconds between the starts of two pulses.</summary>
    public float Interval = 2f;

    /// <summary>How much the glow rises or falls in a second.</summary>
    public float Speed = 5f;

    public float EmissiveValue, currentime;
    public bool IsBlinking;

    public List<Renderer> Meshes { get; private set; } = [];

    protected override void OnStart() => Meshes = GetAllInChildren<Renderer>();

    protected override void OnEnable() => Shine(0f);

    protected override void OnDestroy() => Shine(0f);

    protected override void OnFrame()
    {
        EmissiveValue = Maths.MoveTowards(EmissiveValue, IsBlinking ? 1f : 0f, Speed * Time.Delta);
        (IsBlinking, currentime) = currentime < Interval ? (IsBlinking && EmissiveValue < 1f, currentime + Time.Delta) : (true, 0f);
        Shine(EmissiveValue * EmissiveIntensity);
    }

    private void Shine(float strength)
    {
        foreach (Renderer mesh in Meshes) mesh.Emission = EmissiveColor * strength;
    }
}
