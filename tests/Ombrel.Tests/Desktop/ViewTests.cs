using Ombrel.Desktop;

namespace Ombrel.Tests;

public sealed class ViewTests
{
    /// <summary>A shadow caster is left out when the line along which its shadow falls misses the view: it must never miss one that shows.</summary>
    [Fact]
    public void ASweptSphereIsSeenWheneverAnyPlaceAlongItIs()
    {
        using var app = new TestApp();
        Screen.Resize(1280, 720);
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.SetPose(new Vector3(0f, 25f, -20f), Quaternion.Euler(55f, 10f, 0f));
        var view = new View(camera, Sky.Day, 720);

        var random = new Random(7);
        Vector3 Place() => new((float)random.NextDouble() * 160f - 80f, (float)random.NextDouble() * 40f - 10f, (float)random.NextDouble() * 160f - 60f);
        var (seen, missed) = (0, 0);
        for (var i = 0; i < 4000; i++)
        {
            var (from, to, radius) = (Place(), Place(), (float)random.NextDouble() * 3f);
            var anywhere = Enumerable.Range(0, 65).Any(step => view.Sees(Vector3.Lerp(from, to, step / 64f), radius));
            var swept = view.Sees(from, to, radius);
            Assert.True(swept || !anywhere, $"{from} to {to}, {radius}");
            (seen, missed) = (seen + (anywhere ? 1 : 0), missed + (swept ? 0 : 1));
        }

        // Both kinds are common among these lines, and most that are out of sight are found to be.
        Assert.True(seen > 400 && missed > 1000, $"{seen} seen, {missed} missed");
    }

    /// <summary>The line along which a caster's shadow is looked for must come within its radius of every point that it shades.</summary>
    [Fact]
    public void EveryPointOfASpheresShadowLiesNearTheLineToItsFarthest()
    {
        var random = new Random(11);
        for (var i = 0; i < 500; i++)
        {
            var toSun = Vector3.Normalize(new Vector3((float)random.NextDouble() * 2f - 1f, 0.3f + (float)random.NextDouble() * 0.7f, (float)random.NextDouble() * 2f - 1f));
            var (centre, radius) = (new Vector3(0f, (float)random.NextDouble() * 6f, 0f), 0.2f + (float)random.NextDouble() * 3f);
            var end = ShadowMap.FarthestShadow(centre, radius, toSun);
            for (var j = 0; j < 40; j++)
            {
                var point = centre + Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f)) * radius;
                var shade = point - toSun * (MathF.Max(point.Y - ShadowMap.Floor, 0f) / toSun.Y);
                var along = Math.Clamp(Vector3.Dot(shade - centre, end - centre) / MathF.Max((end - centre).LengthSquared(), 1e-6f), 0f, 1f);
                Assert.True(Vector3.Distance(shade, Vector3.Lerp(centre, end, along)) <= radius * 1.001f + 1e-4f, $"{centre}, {radius}, sun {toSun}");
            }
        }
    }
}
