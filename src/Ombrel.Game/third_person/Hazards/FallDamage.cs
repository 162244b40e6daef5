/*
 * Measures the fall on each frame in the air and spends the last measure on the first frame of
 * landing. FallDamageIntensity carries it between the two, and Land clears it so that one fall
 * counts once. Driving or going limp also clears it, so neither leads to a hard landing
 * afterwards.
 */
namespace VornTPS;

/// <summary>A hard landing shakes the camera, makes the character roll and hurts it. Heights are fifths of the falling speed.</summary>
public class FallDamage : VornTPSAction
{
    /// <summary>For each unit of the fall's measure.</summary>
    public float Damage = 10f;

    public float HeightToGetDamage = 4f;
    public bool RollWhenLand;
    public float HeightToMakeCharacterRoll = 2f, CameraShakeIntensity = 3f;
    public Signal OnLanding = new(), OnFalling = new();
    /// <summary>
    /// Falling at 15 gives 3, enough for a roll by the default limits but not for damage; 25 gives
    /// 5, and 5 * 10 = 50 damage.
    /// </summary>
    public float FallDamageIntensity;

    public virtual void Landed() => OnLanding.Invoke();

    public virtual void Falling() => OnFalling.Invoke();

    protected override void OnFrame()
    {
        if (TPSCharacter is not { } character) return;
        if (!character.IsGrounded && !character.CanJump) Measure(character);
        else if (FallDamageIntensity > 0f) Land(character);
        if (character.IsDriving || character.IsRagdolled) FallDamageIntensity = 0f;
    }

    private void Measure(VornCharacterBrain character)
    {
        Falling();
        // Taken along the character's own up, so it also holds when gravity is bent; rising counts
        // as 0.
        FallDamageIntensity = MathF.Max(0f, -Transform.InverseTransformDirection(rb?.Velocity ?? default).Y / 5f);
        anim?.SetFloat(character.AnimatorParameters.LandingIntensity, FallDamageIntensity);
    }

    private void Land(VornCharacterBrain character)
    {
        Shaker.GetCurrentCameraInstance()?.Shake(FallDamageIntensity + 3f, 0.2f, 30f, 3f, 6f, FallDamageIntensity * CameraShakeIntensity / 30f);
        if (RollWhenLand && FallDamageIntensity > HeightToMakeCharacterRoll) character._Roll();
        if (FallDamageIntensity > HeightToGetDamage) character.TakeDamage(FallDamageIntensity * Damage);
        FallDamageIntensity = 0f;
        Landed();
    }
}
