namespace Ombrel.Engine;

/// <summary>An object's place in the tree and in space: x right, y up, z forward, angles in degrees.</summary>
public sealed partial class Transform : Component
{
    [Cloned] private Vector3 m_LocalPosition;
    [Cloned] private Quaternion m_LocalRotation = Quaternion.Identity;
    [Cloned] private Vector3 m_LocalScale = Vector3.One;
    private Matrix4x4 m_World;
    private Quaternion m_Rotation;
    private Vector3 m_Scale;
    private bool m_IsStale = true;
    private int m_Version;
    private IPoser? m_Poser;

    /// <summary>Asked to bring the local pose up to date before it is read: layout works lazily.</summary>
    internal IPoseSource? PoseSource;

    /// <summary>Raised when the world pose goes stale, once until it is next read, and when the object changes layer. Handlers only take note.</summary>
    internal event Action? Disturbed;

    /// <summary>The object's interface rectangle, if it has one.</summary>
    internal UiRect? Rect { get; private set; }

    /// <summary>The local pose as the interface sees it, from straight ahead.</summary>
    internal Matrix3x2 FlatMatrix
    {
        get
        {
            TakePose();
            Vector3 x = Vector3.UnitX * m_LocalScale.X, y = Vector3.UnitY * m_LocalScale.Y;
            if (!m_LocalRotation.IsIdentity) (x, y) = (m_LocalRotation * x, m_LocalRotation * y);
            return new Matrix3x2(x.X, x.Y, y.X, y.Y, m_LocalPosition.X, m_LocalPosition.Y);
        }
    }

    public Vector3 LocalPosition
    {
        get
        {
            Settle();
            return m_LocalPosition;
        }
        set
        {
            if (!value.IsValid)
            {
                Log.Error($"'{Name}' refused the position {value}.");
                return;
            }

            SetLocalPositionQuietly(value);
            Rect?.FollowTransform(value);
        }
    }

    public Quaternion LocalRotation
    {
        get
        {
            Settle();
            return m_LocalRotation;
        }
        set
        {
            TakePose();
            if (value == m_LocalRotation) return;
            float length = value.Length();
            if (!float.IsFinite(length) || length < 1e-6f) return;
            m_LocalRotation = MathF.Abs(length - 1f) < 1e-6f ? value : value * (1f / length);
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get
        {
            Settle();
            return m_LocalScale;
        }
        set
        {
            TakePose();
            if (value == m_LocalScale || !value.IsValid) return;
            m_LocalScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Resolve();
            return m_Rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector3 WorldScale
    {
        get
        {
            Resolve();
            return m_Scale;
        }
    }

    /// <summary>Takes local points to the world, as row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Resolve();
            return ref m_World;
        }
    }

    /// <summary>Changes whenever the world pose may have changed, so that a reader can skip what stood still.</summary>
    public int Version
    {
        get
        {
            Resolve();
            return m_Version;
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.UnitY;
        set => Rotation = Quaternion.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out Matrix4x4 inverse) ? Vector3.Transform(world, inverse) : InverseTransformDirection(world - Position);

    /// <summary>Turns a local direction into the world, unscaled.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>Moves along the object's own axes.</summary>
    public void Translate(Vector3 local) => Position += Rotation * local;

    /// <summary>Turns about one of the object's own axes.</summary>
    public void Rotate(Vector3 axis, float degrees) => LocalRotation *= Quaternion.AngleAxis(degrees, axis);

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Quaternion.Euler(eulerAngles);

    /// <summary>Faces a world point; does nothing when standing on it.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        Vector3 direction = point - Position;
        if (direction.LengthSquared() > 1e-12f) Rotation = Quaternion.LookRotation(direction, up ?? Vector3.UnitY);
    }

    /// <summary>Writes the local position without telling the interface rectangle.</summary>
    internal void SetLocalPositionQuietly(Vector3 value)
    {
        TakePose();
        if (value == m_LocalPosition) return;
        m_LocalPosition = value;
        Invalidate();
    }

    /// <summary>Has the poser write the local pose just before it is next read or written, which for most bones is never.</summary>
    internal void Defer(IPoser poser)
    {
        TakePose();
        m_Poser = poser;
        Invalidate();
    }

    internal void Adopt(UiRect rect)
    {
        (Rect, PoseSource) = (rect, rect);
        rect.AnchoredPosition = m_LocalPosition.AsVector2();
        rect.Invalidate();
        foreach (Transform child in ChildList) child.Rect?.Invalidate();
    }

    /// <summary>For the cloner, which writes the local pose directly.</summary>
    internal void ForgetWorldPose() => Invalidate();

    internal void Disturb() => Disturbed?.Invoke();

    /// <summary>For layout: moves within the parent's plane.</summary>
    internal void PlaceFlat(Vector2 position) => SetLocalPositionQuietly(new Vector3(position, m_LocalPosition.Z));

    private void Invalidate()
    {
        // A stale transform has only stale ones below it.
        if (m_IsStale) return;
        m_IsStale = true;
        Disturb();
        foreach (Transform child in ChildList) child.Invalidate();
    }

    private void Settle()
    {
        PoseSource?.Settle();
        TakePose();
    }

    private void TakePose()
    {
        if (m_Poser is not { } poser) return;
        m_Poser = null;
        poser.Pose(ref m_LocalPosition, ref m_LocalRotation, ref m_LocalScale);
    }

    private void Resolve()
    {
        Settle();
        if (m_IsStale) Recompute();
    }

    private void Recompute()
    {
        Matrix4x4 local = Matrix4x4.CreateFromQuaternion(m_LocalRotation);
        local.X *= m_LocalScale.X;
        local.Y *= m_LocalScale.Y;
        local.Z *= m_LocalScale.Z;
        local.Translation = m_LocalPosition;
        if (Parent is null)
        {
            (m_World, m_Rotation, m_Scale) = (local, m_LocalRotation, m_LocalScale);
        }
        else
        {
            Parent.Resolve();
            (m_World, m_Rotation, m_Scale) = (local * Parent.m_World, Parent.m_Rotation * m_LocalRotation, Parent.m_Scale * m_LocalScale);
        }

        m_IsStale = false;
        m_Version++;
    }
}

/// <summary>Something that computes the poses of transforms only when they are read. It must be cheap when it has nothing to do.</summary>
internal interface IPoseSource
{
    void Settle();
}
