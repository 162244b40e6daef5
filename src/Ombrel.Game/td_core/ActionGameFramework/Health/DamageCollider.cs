/*
 * A collision is filtered first: without a Damager, or as friendly fire, it ends with neither
 * number nor damage. Otherwise a number may be shown, and Receive in the base class then deals the
 * damage, so the cooldown and the enable flag limit the display alone. ShowDamageText clones the
 * template and lets its DamageText animate itself; a clone with just a Label is moved and faded by
 * FloatPlainLabel here.
 */
namespace ActionGameFramework;

/// <summary>Takes damage from damagers that collide with it, and shows the amount as a floating number.</summary>
public class DamageCollider : DamageZone, ICollisionEnter
{
    /// <summary>Seconds between two numbers; it bounds how many exist under rapid fire.</summary>
    public const float DAMAGE_TEXT_COOLDOWN = 0.1f;

    public SceneObject? damageTextPrefab;

    /// <summary>Seconds that a number takes to rise.</summary>
    public float textLifetime = 3f;
    public float floatDistance = 50f;
    public float floatSpeed = 30f;
    public bool enableDamageText = true;

    private float m_LastDamageTextTime;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.Get<Damager>() is not { } damager || IsFriendlyFire(damager)) return;

        Vector3 point = collision.Point;
        // Hits at 5.00 s and 5.05 s both hurt, but the second shows no number. The time is stamped
        // even when no template is set, which also spaces out that warning.
        if (enableDamageText && Time.Now - m_LastDamageTextTime > DAMAGE_TEXT_COOLDOWN)
        {
            ShowDamageText(ScaleDamage(damager.damage), TextPosition(point));
            m_LastDamageTextTime = Time.Now;
        }
        Receive(damager, point);
    }

    public void ShowDamageText(float damage, Vector3 worldPosition)
    {
        if (damageTextPrefab == null)
        {
            Log.Warning("[DamageCollider] 未设置伤害飘字预制体！");
            return;
        }

        Log.Info($"[DamageCollider] 尝试显示飘字 - 伤害: {damage}, 位置: {worldPosition}");
        SceneObject number = damageTextPrefab.Clone(worldPosition, Quaternion.Identity);
        Log.Info($"[DamageCollider] 飘字对象已创建: {number.Name}");
        if (number.Get<DamageText>() is { } text)
        {
            Log.Info("[DamageCollider] 找到DamageText组件，调用InitializeWorldSpace");
            text.InitializeWorldSpace(damage, DamageText.ColorOf(damage), textLifetime, floatDistance, floatSpeed);
            return;
        }

        Log.Warning("[DamageCollider] 未找到DamageText组件，使用备用方案");
        if (number.Get<Label>() is { } label) StartRoutine(FloatPlainLabel(label, damage));
    }

    /// <summary>Whether this is a tower struck by a bullet that no enemy fired.</summary>
    private bool IsFriendlyFire(Damager damager)
    {
        if (Owner.Layer != BattleLayers.Towers) return false;

        SceneObject? shooter = damager.GetInParent<Bullet>()?.GetOwner();
        // A shooter passes as an enemy by its tag or by an Agent that GetInParent finds. A damager
        // without a bullet, or whose bullet has no owner, is not friendly fire and still hurts the
        // tower.
        return shooter != null && shooter.Tag != BattleTags.Enemy && shooter.GetInParent<Agent>() == null;
    }

    private Vector3 TextPosition(Vector3 contactPoint)
    {
        // The number is placed relative to this object, and the contact point is only logged: at
        // the origin, facing +Z, it appears at (0, 2, 0.5).
        Vector3 textPosition = Transform.Position + Vector3.Up * 2f + Transform.Forward * 0.5f;
        Log.Info("[DamageCollider] 飘字位置计算:");
        Log.Info($"[DamageCollider] - 敌人位置: {Transform.Position}");
        Log.Info($"[DamageCollider] - 碰撞点: {contactPoint}");
        Log.Info($"[DamageCollider] - 最终飘字位置: {textPosition}");
        return textPosition;
    }

    private IEnumerator<Wait> FloatPlainLabel(Label label, float damage)
    {
        Color color = DamageText.ColorOf(damage);
        Vector3 start = label.Transform.Position;
        label.Text = damage.ToString("F0");
        for (float elapsed = 0f; elapsed < textLifetime;)
        {
            // Adding the step before use, with the clamp below, makes the last pass end at full
            // height and zero alpha. With 3 s and a distance of 50, 1.5 s gives a rise of 25 and
            // alpha 0.5.
            elapsed += Time.Delta;
            float progress = Maths.Clamp01(elapsed / textLifetime);
            label.Transform.Position = start + Vector3.Up * (floatDistance * progress);
            label.Color = color.WithAlpha(1f - progress);
            yield return Wait.Frame;
        }
        label.Owner.Destroy();
    }
}
