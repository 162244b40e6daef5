namespace Ombrel;

/// <summary>What the advert-unlock and upgrade pop-ups share: a fade-in, one read-only shop card, and a bar of watched adverts.</summary>
public abstract class ShopItemPopup : ListeningPanel
{
    private const float FlashAlpha = 0.3f;

    public SceneObject? shopItemTemplate;
    public Transform? shopItemContainer;
    public Label? itemNameText;
    public Label? itemDescriptionText;
    public Button? closeButton;

    /// <summary>Seconds of one fade of the flashing advert bar.</summary>
    public float flashInterval = 0.1f;
    public float fadeInDuration = 0.3f;

    private readonly CloneList m_Card = [];

    protected string Tag => $"[{GetType().Name}]";

    protected static ShopModel Shop => Game.Model<ShopModel>();

    /// <summary>The advert that this panel has asked for, if any.</summary>
    protected RewardedAdRequest Advert { get; } = new();

    protected void FadeIn()
    {
        var group = Owner.GetOrAdd<OpacityGroup>();
        Tween.KillAll(group);
        group.Alpha = 0f;
        Tween.Fade(group, 1f, fadeInDuration).Eased(Ease.OutQuad);
    }

    protected void ShowCard(ShopItemData? item)
    {
        m_Card.Clear();
        if (shopItemTemplate == null || shopItemContainer == null)
            Log.Error($"{Tag} 商品卡片模板或容器未设置");
        else if (item == null)
            return;
        else if (m_Card.Add(shopItemTemplate, shopItemContainer).Get<ShopContentItemView>() is { } view)
            view.ShowReadOnly(item);
        else
            Log.Error($"{Tag} ShopContentItemView组件未找到");
    }

    protected static void ShowProgress(Slider? slider, Image? fill, Label? text, int watched, int required)
    {
        float ratio = required > 0 ? (float)watched / required : 0f;
        slider?.Value = ratio;
        fill?.FillAmount = ratio;
        text?.Text = $"{watched}/{required}";
        foreach (var part in (Component?[])[slider, fill, text])
            part?.Owner.SetActive(required > 0);
    }

    /// <summary>Pulses the bar until the panel goes.</summary>
    protected void FlashProgress(Image? fill)
    {
        if (fill == null)
            return;
        Log.Info($"{Tag} 开始闪烁进度条");
        Tween.KillAll(fill);
        fill.Alpha = 1f;
        Tween.Fade(fill, FlashAlpha, flashInterval).Eased(Ease.Linear).Loops(-1, yoyo: true);
    }

    /// <summary>Asks for one advert, unless one is outstanding. Any outcome makes the next request possible.</summary>
    protected void RequestAdvert(Action onReward)
    {
        if (Advert.IsPending)
        {
            Log.Info($"{Tag} 正在等待广告结果，忽略重复点击");
            return;
        }

        Advert.Show(onReward, onError: message => Log.Warning($"{Tag} 广告观看失败: {message}"));
        Log.Info($"{Tag} 已调用AdManager.ShowRewardAd()");
    }

    protected void CloseWithError(string reason)
    {
        Log.Error($"{Tag} {reason}");
        CloseSelf();
    }

    protected override void OnClosing()
    {
        Advert.Cancel();
        Log.Info($"{Tag} 已取消订阅AdManager事件");
    }
}
