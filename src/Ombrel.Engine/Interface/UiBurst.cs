/*
 * Simulates short-lived sparks in a list: Play adds them, OnFrame moves, ages and removes them,
 * and Draw paints them as sprites. Positions are relative to the rectangle's centre, so sparks in
 * flight follow the rectangle.
 */
namespace Ombrel.Engine;

/// <summary>Sparks or confetti that fly out from the middle of its rectangle, on real time.</summary>
public sealed class UiBurst : Graphic
{
    private record struct Spark(Vector2 Position, Vector2 Velocity, float Size, float Age, float Life, float Spin, Color Color);

    public Sprite? Sprite;
    public int Count = 28;

    /// <summary>The sparks take these in turn.</summary>
    public Color[] Colors = [Color.White];

    /// <summary>Of the fastest spark, in units a second.</summary>
    public float Speed = 1100;

    public float Gravity = 700;
    public float SparkSize = 56;
    public float Seconds = 1.2f;
    public bool PlayOnEnable;

    private readonly List<Spark> m_Sparks = [];

    public void Play()
    {
        // Spread by irrational steps, which looks random and leaves the game's random source alone.
        for (int i = 0; i < Count; i++)
        {
            // The angle is in radians, about 137.5 degrees from one spark to the next. With the
            // default values spark 1 has pace 0.7549, so it starts at 1100 * 0.828, about 911
            // units a second, and lives 1.2 * 0.902, about 1.08 seconds.
            float angle = i * 2.39996f, pace = i * 0.7549f % 1, build = i * 0.5698f % 1;
            var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed * (0.3f + 0.7f * pace);
            m_Sparks.Add(new Spark(default, velocity, SparkSize * (0.45f + 0.55f * build), 0, Seconds * (0.6f + 0.4f * pace), 10 * build - 5,
                Colors[i % Colors.Length]));
        }
    }

    public void Stop() => m_Sparks.Clear();

    protected internal override void Draw(UiDrawList list, Rect bounds)
    {
        var matrix = list.Matrix;
        foreach (var spark in m_Sparks)
        {
            float t = spark.Age / spark.Life;
            // The cube keeps a spark near full size for long: 0.875 at half its life. Scale and
            // spin come before the translation, so it turns about its own middle.
            list.Matrix = Matrix3x2.CreateScale(1 - t * t * t) * Matrix3x2.CreateRotation(spark.Spin * spark.Age)
                * Matrix3x2.CreateTranslation(bounds.Center + spark.Position) * matrix;
            list.Picture(Sprite, UiMaths.Box(new Vector2(-spark.Size / 2), new Vector2(spark.Size)), spark.Color * Color);
        }

        list.Matrix = matrix;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Stop();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnFrame()
    {
        const float Drag = 2.4f;
        float delta = Time.UnscaledDelta;
        // The span gives references into the list, so the structs change in place; the list must
        // not grow or shrink during the loop.
        foreach (ref var spark in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_Sparks))
        {
            // Exponential drag slows sparks alike at any frame rate; over 1/60 second it keeps
            // about 96 percent of the velocity.
            spark.Velocity = spark.Velocity * MathF.Exp(-Drag * delta) - new Vector2(0, Gravity * delta);
            spark.Position += spark.Velocity * delta;
            spark.Age += delta;
        }

        m_Sparks.RemoveAll(static spark => spark.Age >= spark.Life);
    }
}
