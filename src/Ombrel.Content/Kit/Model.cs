namespace Ombrel.Content;

/// <summary>
/// A figure of rigid meshes on named bones. Keep one in a static field: it builds no triangle until it is seen,
/// and every copy of it shares its meshes.
/// </summary>
public sealed class Model : IAsset
{
    private readonly List<Part> m_Parts = [];
    private Sprite? m_Icon;

    /// <summary>A model whose root carries <paramref name="build"/>, when given.</summary>
    public Model(Action<MeshBuilder>? build = null)
    {
        if (build is not null)
            Bone("", 0, build);
    }

    private sealed record Part(string Path, Vector3 Position, Quaternion Rotation, Mesh? Mesh, Material Material);

    /// <summary>The usual icon of it, at rest.</summary>
    public Sprite Icon => m_Icon ??= IconFrom(new IconView());

    /// <summary>
    /// Adds a bone at a path such as <c>"Body/Head"</c>, placed relative to its parent (add that first), with shapes written about
    /// the bone's own origin, which is the joint. Without shapes it is a marker, such as a muzzle.
    /// </summary>
    public Model Bone(string path, Xyz at, Action<MeshBuilder>? build = null, Xyz turn = default, Material? material = null)
    {
        var rotation = Quaternion.Euler(turn.Value.X, turn.Value.Y, turn.Value.Z);
        m_Parts.Add(new Part(path, at, rotation, build is null ? null : MeshBuilder.Build(build), material ?? Material.Default));
        return this;
    }

    /// <summary>Adds a bone as written for the right side (+x), and its mirror image; each <c>*</c> in the path becomes Right or Left.</summary>
    public Model Pair(string path, Xyz at, Action<MeshBuilder>? build = null, Xyz turn = default, Material? material = null)
    {
        var flip = new Vector3(-1f, 1f, 1f);
        return Bone(path.Replace("*", "Right"), at, build, turn, material)
            .Bone(path.Replace("*", "Left"), at.Value * flip, build is null ? null : b => b.Group(0, build).Scale(flip), turn.Value * -flip, material);
    }

    /// <summary>A new model with these bones, to which more can be added: the same zombie with another hat.</summary>
    public Model Extend()
    {
        var copy = new Model();
        copy.m_Parts.AddRange(m_Parts);
        return copy;
    }

    /// <summary>Makes a child of <paramref name="parent"/> that holds the bones, and gives that child.</summary>
    public SceneObject Place(SceneObject parent, string name = "Model", Xyz at = default, double yaw = 0, double scale = 1)
    {
        var root = parent.Child(name);
        root.Layer = parent.Layer;
        root.Transform.LocalPosition = at;
        root.Transform.LocalRotation = Quaternion.Euler(0f, (float)yaw, 0f);
        root.Transform.LocalScale = new Vector3((float)scale);
        return AddTo(root);
    }

    /// <summary>Hangs the bones directly on <paramref name="root"/>, reusing the objects that already have their paths.</summary>
    public SceneObject AddTo(SceneObject root)
    {
        foreach (var part in m_Parts)
        {
            var bone = root;
            foreach (var name in part.Path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                bone = bone.Transform.Find(name)?.Owner ?? bone.Child(name);
                bone.Layer = root.Layer;
            }

            if (part.Path.Length > 0)
                (bone.Transform.LocalPosition, bone.Transform.LocalRotation) = (part.Position, part.Rotation);
            if (part.Mesh is not null)
                bone.Show(part.Mesh, part.Material);
        }

        return root;
    }

    /// <summary>An icon from another angle. Keep it: each one is rendered anew.</summary>
    public Sprite IconFrom(IconView view) => Sprite.FromModel(AtRest, view);

    /// <summary>Its meshes in the model's own space, with no bone moved.</summary>
    public List<PlacedMesh> AtRest() =>
        [.. m_Parts.Where(part => part.Mesh is not null).Select(part => new PlacedMesh(part.Mesh!, RestMatrix(part.Path), part.Material.Color))];

    private Matrix4x4 RestMatrix(string path)
    {
        if (path.Length == 0)
            return Matrix4x4.Identity;

        var parent = RestMatrix(path[..Math.Max(0, path.LastIndexOf('/'))]);
        return m_Parts.FindLast(part => part.Path == path) is { } bone
            ? Matrix4x4.CreateFromQuaternion(bone.Rotation) * Matrix4x4.CreateTranslation(bone.Position) * parent
            : parent;
    }
}
