namespace Ombrel;

/// <summary>The JSON form of a gift package's custom event data.</summary>
public sealed class GiftPackageEventData
{
    public string type = "";
}

/// <summary>Makes ammunition unlimited when a gift package that asks for it is claimed.</summary>
public sealed class BulletSystem : GameSystem
{
    /// <summary>Whether a gift package's custom event data grants unlimited ammunition.</summary>
    public static bool GrantsInfiniteBullets(string? customEventData)
    {
        string text = customEventData?.Trim() ?? "";
        try
        {
            return text.StartsWith('{')
                ? Json.Read<GiftPackageEventData>(text)?.type == "infiniteBullet"
                : text.ToLowerInvariant() is "infinitebullet" or "infinite_bullet";
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Error($"[BulletSystem] 解析CustomEventData失败: {e.Message}");
            return false;
        }
    }

    public void ActivateInfiniteBullets() => Game.Model<BulletModel>().SetInfiniteBullets();

    protected override void OnInit() => Game.Listen<GiftPackageStateChangedEvent>(change =>
    {
        if (change.State == GiftPackageStateChangedEvent.GiftPackageState.Claimed && GrantsInfiniteBullets(change.CustomEventData))
            ActivateInfiniteBullets();
    });
}
