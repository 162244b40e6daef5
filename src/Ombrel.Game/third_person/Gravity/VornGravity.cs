namespace VornTPS;

/// <summary>Gravity about a point.</summary>
public static class VornGravity
{
    private const float AtCenter = 0.00001f;

    /// <summary>One frame's push on the bodies in a sphere; a negative force pulls. It weakens with the distance.</summary>
    public static void SimulateGravityPoint(Vector3 center, out Collider[] colliders, float radius, float force,
        bool alignBodies, float distanceToStopAligning, float alignForce, string[]? tagsToIgnore = null)
    {
        colliders = Physics.OverlapSphere(center, radius, Physics.AllLayers);
        foreach (Collider collider in colliders)
        {
            if (tagsToIgnore?.Contains(collider.Owner.Tag) == true || collider.Get<RigidBody>() is not { } body) continue;
            float distance = Vector3.Distance(body.Position, center);
            if (distance <= AtCenter) continue;

            Vector3 outwards = (body.Position - center) / distance;
            float strength = body.Mass / (distance * radius) * Time.Delta;
            body.AddForce(outwards * force * 100f * strength);
            if (alignBodies && distance > distanceToStopAligning) body.Transform.TurnUpTowards(outwards, strength * alignForce);
        }
    }

    /// <summary>Characters near the centre take the way from it as their up.</summary>
    public static void AlignVornTPSCharacterUpOrientation(Vector3 center, Collider[] colliders, float distanceToAlign)
    {
        foreach (Collider collider in colliders)
        {
            Vector3 offset = collider.Transform.Position - center;
            if (offset.Length() < distanceToAlign) collider.Get<VornCharacterBrain>()?.UpDirection = offset.Normalized;
        }
    }
}
