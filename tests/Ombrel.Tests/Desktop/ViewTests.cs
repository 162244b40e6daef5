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

    /// <summary>Two threads each draw the solid meshes of some columns of the picture: between them they must draw all that shows.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void ColumnsOfAViewShareOutWhatItSees(float border)
    {
        using var app = new TestApp();
        Screen.Resize(1280, 720);
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.SetPose(new Vector3(0f, 25f, -20f), Quaternion.Euler(55f, 10f, 0f));
        var view = new View(camera, Sky.Day, 720);
        var (left, right) = (view.Columns(-1f, border), view.Columns(border, 1f));

        var random = new Random(11);
        Vector3 Place() => new((float)random.NextDouble() * 160f - 80f, (float)random.NextDouble() * 40f - 10f, (float)random.NextDouble() * 160f - 60f);
        var (onlyLeft, onlyRight) = (0, 0);
        for (var i = 0; i < 4000; i++)
        {
            var (centre, radius) = (Place(), (float)random.NextDouble() * 3f);
            Assert.True(!view.Sees(centre, radius) || left.Sees(centre, radius) || right.Sees(centre, radius), $"{centre}, {radius}");

            // A speck well clear of the border is drawn by the side it is on alone.
            var clip = Vector4.Transform(new Vector4(centre, 1f), view.ViewProjection);
            var across = clip.X / clip.W;
            if (clip.W > 1f && view.Sees(centre, 0.01f) && MathF.Abs(across - border) > 0.05f)
            {
                Assert.Equal(across < border, left.Sees(centre, 0.01f));
                Assert.Equal(across > border, right.Sees(centre, 0.01f));
                (onlyLeft, onlyRight) = (onlyLeft + (across < border ? 1 : 0), onlyRight + (across > border ? 1 : 0));
            }

            // And a shadow that falls anywhere in a part keeps its caster in that part.
            var (from, to) = (centre, Place());
            foreach (var part in new[] { left, right })
            {
                var anywhere = Enumerable.Range(0, 65).Any(step => part.Sees(Vector3.Lerp(from, to, step / 64f), radius));
                Assert.True(part.Sees(from, to, radius) || !anywhere, $"{from} to {to}, {radius}");
            }
        }

        Assert.True(onlyLeft > 50 && onlyRight > 50, $"{onlyLeft} left, {onlyRight} right");
    }
}
