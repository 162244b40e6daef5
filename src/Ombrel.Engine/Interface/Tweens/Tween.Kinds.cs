/*
 * Builds the ready-made tweens for values, transforms and interface parts. Seek calls the begin
 * function given to the constructor once the delay is over, so a target's starting value is read
 * then and not when the tween is made. The function returned by it receives the eased progress
 * from Show. Lerp does not clamp, so an ease that overshoots carries a value past its ends.
 */
namespace Ombrel.Engine;

public partial class Tween
{
    public static Tween Value(float from, float to, float seconds, Action<float> set) => new(null, seconds, () => t => set(float.Lerp(from, to, t)));

    /// <summary>Counts through the whole numbers between two values.</summary>
    public static Tween Count(int from, int to, float seconds, Action<int> set) =>
        new(null, seconds, () => t => set((int)Math.Round(double.Lerp(from, to, t))));

    /// <summary>Calls <paramref name="action"/> after a delay.</summary>
    public static Tween After(float seconds, Action action) => new Tween(null, seconds, null).OnComplete(action);

    public static TweenSequence Sequence() => new();

    public static Tween Move(Transform target, Vector3 to, float seconds) => Towards(target, () => target.Position, v => target.Position = v, to, seconds);

    /// <summary>
    /// The setter drops the added Z again. KillAll turns a rectangle into its transform, so the
    /// transform has to be the target here.
    /// </summary>
    public static Tween AnchoredMove(UiRect target, Vector2 to, float seconds) =>
        Towards(target.Transform, () => new Vector3(target.AnchoredPosition, 0), v => target.AnchoredPosition = v.AsVector2(), new(to, 0), seconds);

    public static Tween Scale(Transform target, Vector3 to, float seconds) =>
        Towards(target, () => target.LocalScale, v => target.LocalScale = v, to, seconds);

    public static Tween Scale(Transform target, float to, float seconds) => Scale(target, new Vector3(to), seconds);

    public static Tween Fade(OpacityGroup target, float to, float seconds) => Towards(target, () => target.Alpha, v => target.Alpha = v, to, seconds);

    public static Tween Fade(Graphic target, float to, float seconds) => Towards(target, () => target.Alpha, v => target.Alpha = v, to, seconds);

    public static Tween Fill(Image target, float to, float seconds) => Towards(target, () => target.FillAmount, v => target.FillAmount = v, to, seconds);

    /// <summary>Trembles sideways and up by at most <paramref name="distance"/>, and comes to rest where it was.</summary>
    public static Tween Shake(Transform target, float distance, float seconds, int swings = 10) => new Tween(target, seconds, () =>
    {
        var rest = target.LocalPosition;
        // The factor 1 - t shrinks the offset to zero at t = 1, so the transform lands on rest.
        // With 10 swings the sideways sine makes five full waves.
        return t => target.LocalPosition = rest + new Vector3(MathF.Sin(t * swings * MathF.PI), MathF.Sin(t * swings * 4.3f) / 2, 0) * distance * (1 - t);
    })
    { Moved = target }.Eased(Ease.Linear);

    /// <summary>
    /// Setting Moved makes Places, and through it IsMoving, report the transform until the tween
    /// ends.
    /// </summary>
    private static Tween Towards(Transform target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) => new(target, seconds, () =>
    {
        var from = get();
        return t => set(Vector3.Lerp(from, to, t));
    })
    { Moved = target };

    /// <summary>
    /// Moved stays null here, so fades and fills do not count as movement for IsMoving.
    /// </summary>
    private static Tween Towards(object target, Func<float> get, Action<float> set, float to, float seconds) => new(target, seconds, () =>
    {
        float from = get();
        return t => set(float.Lerp(from, to, t));
    });
}
