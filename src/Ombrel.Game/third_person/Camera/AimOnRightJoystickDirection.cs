/*
 * Turns the right stick into a point DistanceFromCenter away from the character, and keeps the
 * last direction once the stick is let go.
 */
namespace VornTPS;

/// <summary>Aims the way the right stick points.</summary>
public sealed class AimOnRightJoystickDirection : AimPoint
{
    public float DistanceFromCenter = 5f, UpOffset = 1f;
    public bool FireModeWhenHasJoystickDirection = true;

    private Vector3 m_Direction = Vector3.UnitZ;

    protected override Vector3 FindAim(VornCharacterController character)
    {
        var stick = new Vector3(VornInput.GetAxis(VornInput.Axis.RotateHorizontal), 0f, VornInput.GetAxis(VornInput.Axis.RotateVertical));
        // A push of 0.1 or less leaves the old direction standing, which also keeps a zero vector
        // from being normalized.
        if (stick.Length() > 0.1f)
        {
            m_Direction = character.ForwardOrientation * stick.Normalized;
            if (FireModeWhenHasJoystickDirection) (character.FiringMode, character.FiringModeIK, character.CurrentTimeToDisableFireMode) = (true, true, 0f);
        }
        return Transform.Position + m_Direction * DistanceFromCenter + Vector3.Up * UpOffset;
    }
}
