/*
 * Moves its object by the held keys each frame and turns it to face the way it moves.
 */
namespace Ombrel;

/// <summary>Walks a stand-in player about with WASD or the arrow keys.</summary>
public sealed class TestPlayerController : Component
{
    public float moveSpeed = 5f;
    public float rotateSpeed = 100f;

    protected override void OnFrame()
    {
        Vector3 step = new Vector3(Held(Key.D, Key.Right) - Held(Key.A, Key.Left), 0f, Held(Key.W, Key.Up) - Held(Key.S, Key.Down)) * moveSpeed * Time.Delta;
        // A zero step has no direction for LookRotation below, so an idle object keeps its
        // heading.
        if (step == Vector3.Zero) return;
        Transform.Position += step;
        Transform.Rotation = Quaternion.SlerpClamped(Transform.Rotation, Quaternion.LookRotation(step), rotateSpeed * Time.Delta);
    }

    private static float Held(Key key, Key alternative) => Input.Held(key) || Input.Held(alternative) ? 1f : 0f;
}
