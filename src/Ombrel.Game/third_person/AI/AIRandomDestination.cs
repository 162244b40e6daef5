namespace VornTPS;

/// <summary>Gives the AI beside it a new random destination every few seconds.</summary>
public sealed class AIRandomDestination : Component
{
    /// <summary>The middle of the square that destinations are drawn from, in the world.</summary>
    public Vector3 CenterPositionOffset;

    public float MinTime = 3f, MaxTime = 10f;

    /// <summary>Half the square's side.</summary>
    public float Area = 100f;

    private float m_CurrentMaxTime, m_CurrentTime;

    public VornCharacterArtificialInteligenceBrain? AICharacter { get; private set; }

    protected override void OnStart() => AICharacter = Get<VornCharacterArtificialInteligenceBrain>();

    protected override void OnFrame()
    {
        if ((m_CurrentTime += Time.Delta) < m_CurrentMaxTime) return;
        AICharacter?.Destination = CenterPositionOffset + new Vector3(Rng.Range(-Area, Area), 0f, Rng.Range(-Area, Area));
        (m_CurrentMaxTime, m_CurrentTime) = (Rng.Range(MinTime, MaxTime), 0f);
    }
}
