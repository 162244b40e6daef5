namespace VornTPS;

/// <summary>Where a character sits on a vehicle, what it holds, and where it gets off.</summary>
public sealed class VornVehicleCharacterIK : Component
{
    public bool CharactersCanGetVehicle = true;

    /// <summary>In the vehicle's axes.</summary>
    public Vector3 CharacterExitingPosition = new(-1f, 0f, 0f);

    public IKTargetPositions InverseKinematicTargetPositions = new();
    public DrivingProceduralAnimationWeights AnimationWeights = new();

    /// <summary>The usual side, the other when the left is blocked, and the top of the vehicle when both are.</summary>
    public Vector3 GetExitPosition(LayerMask groundLayer)
    {
        Vector3 offset = CharacterExitingPosition, origin = Transform.PointAtOffset(offset.WithX(0f));
        if (!IsBlocked(-Transform.Right)) return Transform.TransformPoint(offset);
        return IsBlocked(Transform.Right) ? Top() : Transform.TransformPoint(offset.WithX(-offset.X));

        bool IsBlocked(Vector3 side) => Physics.Raycast(origin, side, MathF.Abs(offset.X), groundLayer, QueryTriggers.Ignore);
    }

    private Vector3 Top() => Transform.Position.WithY(GetAllInChildren<Collider>()
        .Where(collider => !collider.IsTrigger).Select(collider => collider.Bounds.Max.Y).Append(Transform.Position.Y).Max() + 0.1f);
}

/// <summary>The seat, and the places of a driver's hands and feet.</summary>
public sealed class IKTargetPositions
{
    public Transform? CharacterPosition, LeftHandPositionIK, RightHandPositionIK, LeftFootPositionIK, RightFootPositionIK;
}

/// <summary>How much a driver moves with the vehicle.</summary>
public sealed class DrivingProceduralAnimationWeights
{
    public float FrontalLeanWeight = 1f, SideLeanWeight = 1f, LookAtDirectionWeight = 1f, HintMovementWeight = 1f;

    /// <summary>The feet go down to the ground at a standstill.</summary>
    public bool FootPlacement;
}
