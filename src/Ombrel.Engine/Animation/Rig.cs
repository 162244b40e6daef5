namespace Ombrel.Engine;

/// <summary>Writes a transform's local pose on demand.</summary>
internal interface IPoser
{
    void Pose(ref Vector3 position, ref Quaternion rotation, ref Vector3 scale);
}

/// <summary>How a bone stood when the model was built. A clone of a moving model takes these along.</summary>
internal readonly record struct RestPose(string Bone, Vector3 Position, Quaternion Rotation, Vector3 Scale);

/// <summary>Ties a graph to the transforms of one model. A step only marks the bones stale; each is posed when it is next read.</summary>
internal sealed class Rig
{
    /// <summary>The bones that were read since the last step; the others are still waiting to be.</summary>
    private readonly List<Bone> m_Posed = [];
    private readonly object?[] m_SettingTargets;

    public Rig(Transform root, GraphPlayer player, List<RestPose> restPoses)
    {
        for (var i = 0; i < player.Graph.Bones.Count; i++)
        {
            var (name, channels) = player.Graph.Bones[i];
            if (Find(root, name) is { } transform) m_Posed.Add(new Bone(transform, RestOf(transform, name, restPoses), i, channels, root, player));
        }

        m_SettingTargets = [.. player.Graph.Settings.Select(track => Find(root, track.Bone) is { } bone ? track.Find(bone.Owner) : null)];
    }

    /// <summary>The root for "", else the transform at a path, else the first descendant of that name.</summary>
    public static Transform? Find(Transform root, string bone) => bone.Length == 0 ? root : root.Find(bone) ?? root.FindDeep(bone);

    public void Invalidate()
    {
        for (var i = m_Posed.Count - 1; i >= 0; i--)
        {
            var bone = m_Posed[i];
            m_Posed.RemoveAt(i);
            bone.Transform.Defer(bone);
        }
    }

    public void ApplySettings(Motion motion, float phase)
    {
        for (var i = 0; i < motion.Clip.Settings.Count; i++)
        {
            var (track, target) = (motion.Clip.Settings[i], m_SettingTargets[motion.FirstSetting + i]);
            var alive = target is Component component ? component != null : target as SceneObject != null;
            if (alive) track.Apply(target!, track.Curve.Evaluate(phase));
        }
    }

    private static RestPose RestOf(Transform transform, string name, List<RestPose> known)
    {
        foreach (var rest in known)
        {
            if (rest.Bone == name) return rest;
        }

        known.Add(new RestPose(name, transform.LocalPosition, transform.LocalRotation, transform.LocalScale));
        return known[^1];
    }

    private sealed class Bone(Transform transform, RestPose rest, int index, PoseChannels channels, Transform root, GraphPlayer player) : IPoser
    {
        private readonly Transform? m_Parent = transform.Parent;
        private readonly LayerPlayer[] m_Layers = [.. player.Layers.Where(layer => Covers(layer.Layer.Mask, root, transform))];
        private Vector3 m_Home = rest.Position;
        private Vector3 m_Written = transform.LocalPosition;

        public Transform Transform { get; } = transform;

        public void Pose(ref Vector3 position, ref Quaternion rotation, ref Vector3 scale)
        {
            player.Rig.m_Posed.Add(this);

            // A piece that was taken off the model, such as a dropped hat, is no longer the clip's to move.
            if (!ReferenceEquals(Transform.Parent, m_Parent) && !ReferenceEquals(Transform, root)) return;
            var pose = BonePose.Rest;
            foreach (var layer in m_Layers)
            {
                if (layer.Weight > 0f) layer.MixBone(index, ref pose);
            }

            // An interface object moves about wherever its layout last put it.
            if (Transform.PoseSource is not null && position != m_Written) m_Home = position;
            if ((channels & PoseChannels.Position) != 0) m_Written = position = m_Home + pose.Shift;
            if ((channels & PoseChannels.Rotation) != 0) rotation = rest.Rotation * pose.Turn;
            if ((channels & PoseChannels.Scale) != 0) scale = rest.Scale * (Vector3.One + pose.Growth);
        }

        private static bool Covers(string[] mask, Transform root, Transform bone)
        {
            for (var at = bone; at is not null && !ReferenceEquals(at, root); at = at.Parent)
            {
                if (mask.Contains(at.Owner.Name)) return true;
            }

            return mask.Length == 0;
        }
    }
}
