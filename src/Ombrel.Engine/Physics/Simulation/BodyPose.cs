namespace Ombrel.Engine;

/// <summary>
/// A body's pose at its last two steps, and the pose shown on its transform. Position and rotation are watched apart, so that turning a
/// character by hand every frame does not disturb its smoothed movement.
/// </summary>
internal sealed class BodyPose(Transform transform)
{
    private Vector3 m_Position, m_LastPosition, m_ShownPosition;
    private Quaternion m_Rotation, m_LastRotation, m_ShownRotation;

    /// <summary>Starts afresh from the transform.</summary>
    public void Reset()
    {
        m_Position = m_LastPosition = m_ShownPosition = transform.Position;
        m_Rotation = m_LastRotation = m_ShownRotation = transform.Rotation;
    }

    /// <summary>The simulated pose, after taking over whatever was written to the transform.</summary>
    public (Vector3 Position, Quaternion Rotation) Read()
    {
        if (transform.Position is var position && position != m_ShownPosition)
            m_Position = m_LastPosition = m_ShownPosition = position;
        if (transform.Rotation is var rotation && rotation != m_ShownRotation)
            m_Rotation = m_LastRotation = m_ShownRotation = rotation;
        return (m_Position, m_Rotation);
    }

    public void Advance(Vector3 position, Quaternion rotation)
    {
        (m_LastPosition, m_LastRotation) = Read();
        (m_Position, m_Rotation) = (position, rotation);
        Show(1f);
    }

    /// <summary>Puts the transform a share of the way from the last step to the newest.</summary>
    public void Show(float share)
    {
        Read();
        var position = share >= 1f ? m_Position : m_LastPosition + (m_Position - m_LastPosition) * share;
        var rotation = share >= 1f || m_Rotation == m_LastRotation ? m_Rotation : Quaternion.Slerp(m_LastRotation, m_Rotation, share);
        if (position != transform.Position)
            transform.Position = position;
        if (rotation != transform.Rotation)
            transform.Rotation = rotation;
        (m_ShownPosition, m_ShownRotation) = (transform.Position, transform.Rotation);
    }
}
