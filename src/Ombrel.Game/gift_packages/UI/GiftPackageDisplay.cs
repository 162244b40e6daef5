namespace Ombrel;

/// <summary>What a package's card and its detail panel show alike. A missing widget is skipped.</summary>
public static class GiftPackageDisplay
{
    public static GiftPackageInfo? FindInfo(string packageId)
    {
        var info = Game.System<GiftPackageSystem>().GetPackageInfo(packageId);
        if (info == null)
            Log.Warning($"[GiftPackage] 礼包 {packageId} 信息不存在");
        return info;
    }

    public static void ShowCoins(Label? label, int coins)
    {
        label?.Text = $"x{coins}";
        label?.Owner.SetActive(coins > 0);
    }

    /// <summary>Hides the image when nothing loads.</summary>
    public static void ShowPicture(Image? image, string? path)
    {
        if (image == null)
            return;
        image.Sprite = LoadPicture(path);
        image.Owner.SetActive(image.Sprite != null);
    }

    /// <summary>The sprite or texture at a path, which may carry a file extension and backslashes.</summary>
    public static Sprite? LoadPicture(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        string name = path.Trim().Replace('\\', '/');
        if (name.LastIndexOf('.') is > 0 and var dot)
            name = name[..dot];

        var picture = Resources.Load<Sprite>(name) ?? (Resources.Load<Texture>(name) is { } texture ? new Sprite(texture, name: name) : null);
        if (picture == null)
            Log.Warning($"[GiftPackage] 无法加载图片: 原始路径='{path}', 处理后路径='{name}'");
        return picture;
    }
}
