namespace Ombrel.Content;

/// <summary>Wanders round its object. Where it is follows from the clock.</summary>
internal sealed class Butterfly : QuadRenderer
{
    private const float Range = 3.5f, Wing = 0.12f;

    /// <summary>Seconds by which it is ahead of the clock, so that no two fly alike.</summary>
    public float Phase;

    public override void Draw(QuadBatch batch)
    {
        float time = Time.Now + Phase;
        Vector3 place = PlaceAt(time), ahead = (PlaceAt(time + 0.1f) - place).WithY(0f).Normalized, right = Vector3.Cross(Vector3.Up, ahead);
        (float lift, float spread) = MathF.SinCos(0.6f + 0.7f * MathF.Sin(time * 17f));
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 wing = (right * side * spread + Vector3.Up * lift) * Wing;
            batch.Add(place + wing * 0.9f, wing, ahead * Wing, ParticleAtlas.Cell(ParticleLook.Disc), Shade(Color.White));
            batch.Add(place + wing * 0.6f - ahead * Wing, wing * 0.7f, ahead * Wing * 0.7f, ParticleAtlas.Cell(ParticleLook.Disc), Shade(Color.White));
        }
    }

    private Vector3 PlaceAt(float time) =>
        Transform.Position + new Vector3(MathF.Sin(time * 0.31f) * Range, 1.3f + 0.25f * MathF.Sin(time * 2.3f), MathF.Sin(time * 0.43f + 1f) * Range * 0.7f);
}
