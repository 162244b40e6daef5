/*
 * Renders chosen templates and models into one captioned picture. Take opens a window and an
 * application, Find gathers the subjects by name, and Arrange lays them out in a grid with floor,
 * sky and camera, calling Stand to build each one. The application is created before the search
 * and the layout, because templates are loaded and scene objects made through calls that are
 * handed no application.
 */
using System.Reflection;
using Ombrel.Content;
using Ombrel.Desktop;

namespace Ombrel.Playtesting;

/// <summary>Photographs models and templates in the game's own light: one from all sides, or several side by side.</summary>
public static class Photographer
{
    /// <summary>World units between subjects, each of which is scaled to fit one unit.</summary>
    private const float Spacing = 1.5f, RowSpacing = 3.9f, Pitch = 22f;

    private static readonly Mesh s_Floor = MeshBuilder.Build(b => b.Ground(0, 200, 200, Palette.Lawn.Lighter(0.25)));

    private sealed record Subject(string Name, List<PlacedMesh> Parts, float Yaw = 205f);

    /// <summary>Each name is the start of a template's path, or of "Class.Field" for a static model or mesh of the content.</summary>
    public static void Take(string path, IReadOnlyList<string> names)
    {
        using var window = new GameWindow(1600, 900);
        var content = OmbrelContent.Create();
        using var application = new Application(content);
        // The list runs the lazy search once, since the subjects are counted and indexed later.
        // Subjects without parts are dropped because Stand's Aggregate throws on an empty
        // sequence.
        var subjects = Find(content, names).Where(subject => subject.Parts.Count > 0).ToList();
        if (subjects.Count == 0)
            throw new FatalException($"No template or model begins with {string.Join(" or ", names)}.");
        // A lone subject becomes six that share its parts and differ only in yaw, which Arrange
        // sets out as three columns by two rows.
        if (subjects is [var only])
            subjects = [.. new[] { 180f, 220f, 270f, 330f, 20f, 130f }.Select(yaw => only with { Yaw = yaw })];

        window.Attach(application);
        Arrange(subjects);
        window.Screenshot(application, path);
    }

    private static IEnumerable<Subject> Find(ContentCatalog content, IReadOnlyList<string> names)
    {
        foreach (var path in content.Assets.Keys.Where(IsWanted))
        {
            if (Resources.Load<SceneObject>(path) is { } template)
                yield return new Subject(template.Name, PlacedMesh.Below(template));
        }

        var fields = typeof(Model).Assembly.GetTypes().SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic));
        var assets = fields.Where(field => field.FieldType.IsAssignableTo(typeof(IAsset)));
        // The backing field of an auto-property is called "<Oak>k__BackingField". Trimming the
        // bracket lets "Class.Oak" match it as a prefix, and the split below leaves "Oak" for the
        // caption.
        foreach (var field in assets.Where(field => IsWanted($"{field.DeclaringType!.Name}.{field.Name.TrimStart('<')}")))
        {
            var name = field.Name.TrimStart('<').Split('>')[0];
            if (field.GetValue(null) is Model model)
                yield return new Subject(name, model.AtRest());
            else if (field.GetValue(null) is Mesh mesh)
                yield return new Subject(name, [new PlacedMesh(mesh, Matrix4x4.Identity, Color.White)]);
        }

        bool IsWanted(string name) => names.Any(start => name.StartsWith(start, StringComparison.OrdinalIgnoreCase));
    }

    private static void Arrange(List<Subject> subjects)
    {
        // Six subjects give ceil(sqrt(9)) = 3 columns and (6 + 2) / 3 = 2 rows, the division
        // rounding up so that a partly filled row counts.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(subjects.Count * 1.5f));
        var rows = (subjects.Count + columns - 1) / columns;
        for (var i = 0; i < subjects.Count; i++)
            Stand(subjects[i], new Vector3((i % columns - (columns - 1) / 2f) * Spacing, 0f, ((rows - 1) / 2f - i / columns) * RowSpacing));

        new SceneObject("Floor").Show(s_Floor, castsShadow: false);
        new SceneObject("Sky").Add(new Atmosphere { Sky = Sky.Day with { HazeStart = 150f } });
        var (camera, distance) = (new SceneObject("Camera").Add<Camera>(), 12f + rows * 7f);
        // The angle follows from the half-height to be covered, by rows or by columns, whichever
        // needs more. Two rows of three need 1.64 at distance 26, about 7.2 degrees; so narrow a
        // view keeps perspective weak.
        camera.FieldOfView = float.RadiansToDegrees(2f * MathF.Atan(MathF.Max(rows * 0.78f + 0.08f, columns * 0.49f) / distance));
        camera.NearClip = 2f;
        camera.Transform.Rotation = Quaternion.Euler(Pitch, 0f, 0f);
        camera.Transform.Position = Vector3.UnitY * 0.36f - camera.Transform.Forward * distance;
    }

    private static void Stand(Subject subject, Vector3 place)
    {
        var bounds = subject.Parts.Select(part => part.Mesh.Bounds.Transformed(part.Matrix)).Aggregate((all, one) => all.Including(one));
        var stand = new SceneObject(subject.Name);
        stand.Transform.SetPose(place, Quaternion.Euler(0f, subject.Yaw, 0f));
        // The longest side comes out 1.1 units long: a subject 2.2 high and narrower than that is
        // scaled by 0.5.
        stand.Transform.LocalScale = new Vector3(1.1f / MathF.Max(bounds.Size.Y, MathF.Max(bounds.Size.X, bounds.Size.Z)));
        foreach (var part in subject.Parts)
        {
            var renderer = stand.Child("Part").Show(part.Mesh, new Material { Color = part.Tint });
            Matrix4x4.Decompose(part.Matrix, out var scale, out var rotation, out var position);
            // Centres the subject on its stand in x and z, so that it turns about its middle. In
            // height it is only ever raised: a lowest point of -0.3 is lifted to the floor, while
            // one at 0.4 keeps its gap.
            var pose = renderer.Transform;
            (pose.LocalPosition, pose.LocalRotation, pose.LocalScale) = (position - bounds.Center.WithY(MathF.Min(0f, bounds.Min.Y)), rotation, scale);
        }

        // Full triangle count, then that of the coarse meshes. The height in the caption is the
        // one before scaling.
        var triangles = $"{subject.Parts.Sum(part => part.Mesh.TriangleCount)}/{subject.Parts.Sum(part => part.Mesh.Coarse.TriangleCount)}";
        var caption = new SceneObject("Caption").Add(new WorldText { Text = $"{subject.Name} h{bounds.Size.Y:0.0} t{triangles}", Size = 0.085f });
        // The caption is not a child of the stand, so the subject's yaw and scale leave it alone.
        caption.Transform.Position = place - Vector3.UnitZ * 0.65f;
    }
}
