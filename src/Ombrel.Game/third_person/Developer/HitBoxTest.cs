namespace VornTPS;

/// <summary>Marks a trigger as a hit box while one is being tried out; it reacts to nothing.</summary>
public sealed class HitBoxTest : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other) { }
}
