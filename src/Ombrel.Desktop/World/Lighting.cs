/*
 * Chooses the lights of one picture and hands them to shaders. Gather starts afresh from the
 * stage's sky, lets a sun light replace the sky's own sun, and offers each visible lamp to a fixed
 * set of slots; Apply then sends the result, so Gather must run first for each picture.
 */
namespace Ombrel.Desktop;

/// <summary>The lights of one picture: the sun, and the point lights that matter most to the view.</summary>
internal sealed class Lighting
{
    private const int MostLamps = 4;

    private readonly Vector4[] m_Places = new Vector4[MostLamps];
    private readonly Vector4[] m_Colors = new Vector4[MostLamps];
    private readonly float[] m_Weights = new float[MostLamps];
    private int m_LampCount;

    public Sky Sky { get; private set; } = Sky.Day;
    public Vector3 ToSun { get; private set; }
    public Vector3 SunColor { get; private set; }

    public void Gather(Stage stage, in View view)
    {
        (Sky, m_LampCount) = (stage.Sky, 0);
        (ToSun, SunColor) = (Quaternion.Euler(Sky.SunAngles.X, Sky.SunAngles.Y, 0f) * -Vector3.UnitZ, Sky.SunColor.Rgb());
        foreach (var light in stage.Lights)
        {
            // Where a stage has several suns, the last one wins; its colour is still tinted by the
            // sky's.
            if (light.Type == LightKind.Sun)
                (ToSun, SunColor) = (-light.Transform.Forward, light.Color.Rgb() * light.Intensity * Sky.SunColor.Rgb());
            else if (light is { Intensity: > 0f, Range: > 0f } && view.Sees(light.Transform.Position, light.Range))
                Offer(light, light.Intensity * light.Range / (1f + Vector3.Distance(light.Transform.Position, view.Eye)));
        }
    }

    public void Apply(ShaderProgram shader)
    {
        shader.Set("toSun", ToSun);
        shader.Set("sunColor", SunColor);
        shader.Set("skyLight", Sky.SkyLight.Rgb());
        shader.Set("groundLight", Sky.GroundLight.Rgb());
        shader.Set("rimLight", Sky.RimLight.Rgb());
        shader.Set("hazeColor", Sky.Horizon.Rgb(), 1f);
        // Sends the inverse of the haze's depth, at least 1 so that equal start and end cannot
        // divide by zero: 20 to 60 gives 0.025.
        shader.Set("haze", new Vector4(Sky.HazeStart, 1f / MathF.Max(1f, Sky.HazeEnd - Sky.HazeStart), 0f, 0f));
        shader.Set("lampCount", m_LampCount);
        shader.Set("lampPlaces", m_Places);
        shader.Set("lampColors", m_Colors);
    }

    /// <summary>
    /// Fills free slots first; after that a lamp must outweigh the weakest one held, and a tie
    /// keeps the old. Intensity 2 and range 10 at distance 4 weigh 20 / 5 = 4.
    /// </summary>
    private void Offer(Light light, float weight)
    {
        var slot = m_LampCount;
        if (slot < MostLamps)
        {
            m_LampCount++;
        }
        else
        {
            slot = 0;
            for (var i = 1; i < MostLamps; i++)
                slot = m_Weights[i] < m_Weights[slot] ? i : slot;
            if (m_Weights[slot] >= weight)
                return;
        }

        m_Weights[slot] = weight;
        // The fourth component carries the inverse squared range: 0.01 for range 10.
        m_Places[slot] = new Vector4(light.Transform.Position, 1f / (light.Range * light.Range));
        m_Colors[slot] = light.Color.ToVector4() * MathF.Min(light.Intensity, 3f) * 0.6f;
    }
}
