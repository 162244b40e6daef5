/*
 * Tells a bullet on the same object once, at the start, whether to show markers, then rewrites its
 * readout each frame and, on the key, sends an invented hit at its own position through
 * HitMarkerEffect.HitCheck.
 */
namespace VornTPS;

/// <summary>A developer's aid: a key shows a hit marker over this object.</summary>
public sealed class TestBulletHitMarker : Component
{
    public bool EnableTest = true, ShowHitMarker = true;
    public Key TestKey = Key.T;
    public float TestDamage = 25f;
    public string TestTag = BattleTags.Enemy;

    private Label? m_Panel;

    protected override void OnStart()
    {
        // Set only here, so a later change of ShowHitMarker reaches the readout but not the
        // bullet.
        Get<Bullet>()?.ShowHitMarker = ShowHitMarker;
        m_Panel = DebugReadout.Create(Owner, new Rect(10f, 10f, 300f, 150f));
    }

    protected override void OnFrame()
    {
        m_Panel!.Text = EnableTest ? $"子弹Hit Marker测试\n按 {TestKey} 键测试Hit Marker\n当前ShowHitMarker: {ShowHitMarker}\n测试伤害: {TestDamage}\n测试标签: {TestTag}" : "";
        if (!EnableTest || !Input.Pressed(TestKey)) return;

        HitMarkerEffect.HitCheck(TestTag, Transform.Position, TestDamage);
        if (HitMarkerEffect.instance != null) Log.Info($"[TestBulletHitMarker] 测试Hit Marker - 伤害: {TestDamage}, 标签: {TestTag}");
        else Log.Warning("[TestBulletHitMarker] HitMarkerEffect.instance 为空，请确保场景中有HitMarkerEffect组件");
    }
}
