namespace VornTPS;

/// <summary>Aims at what lies under the pointer.</summary>
public sealed class AimOnMousePosition : AimPoint
{
    /// <summary>How far off the surface the aim lies.</summary>
    public float NormalOffset = 0.1f;

    /// <summary>For a view from the side: the aim stays in the character's plane.</summary>
    public bool TwoDimensional;

    protected override Vector3 FindAim(VornCharacterController character)
    {
        if (character.MyCamera?.ScreenPointToRay(VornInput.GetMousePosition()) is not { } ray) return AimPosition;

        Vector3 aim = AimPosition;
        if (TwoDimensional && ray.HitsPlane(Transform.Position, Vector3.Forward, out float distance)) aim = ray.PointAt(distance);
        else if (Physics.Raycast(ray, out RayHit hit, mask: character.MyPivotCamera!.CrosshairRaycastLayerMask)) aim =
            hit.Point + hit.Normal * NormalOffset;
        return Vector3.LerpClamped(AimPosition, aim, 10f * Time.Delta);
    }
}
