/*
 * Pressing the key sends a hit with the test tag and damage to HitMarkerEffect at this object's
 * position, and logs whether an effect exists to receive it.
 */
namespace VornTPS;

/// <summary>A developer's aid: a key shows a hit marker over this object.</summary>
public sealed class TestBulletHitMarker : Component
{
    public bool EnableTest = true, ShowHitMarker = true;
    public Key TestKey = Key.T;
    public float TestDamage = 25f;
    public string TestTag = BattleTags.Enemy;

    protected override void OnStart()
    {
        // Set before the check below, so it reaches the bullet even with the test turned off.
        Get<Bullet>()?.ShowHitMarker = ShowHitMarker;
        if (!EnableTest) return;

        DebugBox.Open(this, new Rect(10f, 10f, 300f, 150f), "子弹Hit Marker测试").Line(() => $"按 {TestKey} 键测试Hit Marker")
            .Line(() => $"当前ShowHitMarker: {ShowHitMarker}").Line(() => $"测试伤害: {TestDamage}").Line(() => $"测试标签: {TestTag}");
    }

    protected override void OnFrame()
    {
        if (!EnableTest || !Input.Pressed(TestKey)) return;

        HitMarkerEffect.HitCheck(TestTag, Transform.Position, TestDamage);
        // This confirms only that an instance exists; a tag missing from its HitTags still shows
        // nothing.
        if (HitMarkerEffect.instance != null) Log.Info($"[TestBulletHitMarker] 测试Hit Marker - 伤害: {TestDamage}, 标签: {TestTag}");
        else Log.Warning("[TestBulletHitMarker] HitMarkerEffect.instance 为空，请确保场景中有HitMarkerEffect组件");
    }
}
