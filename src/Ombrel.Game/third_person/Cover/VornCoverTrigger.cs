namespace VornTPS;

/// <summary>A line to take cover along: its object's right axis, at foot height. Its forward axis points into the wall.</summary>
public sealed class VornCoverTrigger : Component, IGizmo
{
    /// <summary>Its own box when unset.</summary>
    public BoxCollider? boxColliderTrigger;

    public bool IsCrouchingCover;

    public float CoverMovementLineLenght() => Transform.WorldScale.X * ((boxColliderTrigger ??= Get<BoxCollider>())?.Size.X ?? 1f);

    /// <summary>0 at the left end and 1 at the right; beyond them it goes on.</summary>
    public float LerpValue(Vector3 characterPosition) =>
        CoverMovementLineLenght() is > 0f and var length ? 0.5f + Vector3.Dot(characterPosition - Transform.Position, Transform.Right) / length : 0.5f;

    public Vector3 GetCoverWallClosestPoint(Vector3 characterPosition) => PointAt(LerpValue(characterPosition));

    /// <summary>A point of the line, kept between its ends.</summary>
    public Vector3 PointAt(float share) => Transform.Position + Transform.Right * (Maths.Clamp01(share) - 0.5f) * CoverMovementLineLenght();

    public void DrawGizmos() => Gizmos.Line(PointAt(0f), PointAt(1f), Color.White);
}
