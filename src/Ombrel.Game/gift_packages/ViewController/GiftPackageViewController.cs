/*
 * Rebuilds the cards from the model when the group or the state of the packages changes, then
 * hands them to the carousel. RefreshPackageList is the centre: start-up, group changes and game
 * events lead to it, and it stops the motion, replaces the cards and schedules the new motion a
 * frame later. OnEnable and OnDisable only resume and halt the motion, keeping the cards.
 */
namespace Ombrel;

/// <summary>Shows the visible packages, or those of one group, as a row or column of cards that turns like a carousel.</summary>
public sealed partial class GiftPackageViewController : Component
{
    private const string Tag = "[GiftPackageViewController]";

    public ScrollView? ScrollView;
    public Transform? Content;

    /// <summary>Must carry a <see cref="GiftPackageItem"/>.</summary>
    public SceneObject? PackageItemTemplate;
    public bool m_ShowByGroup = true;

    /// <summary>Empty for all packages.</summary>
    public string m_CurrentGroupId = "";

    private readonly CloneList m_Cards = [];

    private static GiftPackageModel Model => Game.Model<GiftPackageModel>();

    private bool IsGrouped => m_ShowByGroup && m_CurrentGroupId != "";

    public List<GiftPackageConfig> GetVisiblePackages() => Model.GetVisiblePackages();

    public void SetCurrentGroup(string? groupId)
    {
        m_CurrentGroupId = groupId ?? "";
        RefreshPackageList();
    }

    public void RefreshPackageList()
    {
        StopCarousel();
        m_Cards.Clear();
        m_CurrentCarouselIndex = 0;
        DisplayAllPackages(GetVisiblePackages().FindAll(package => !IsGrouped || package.groupId == m_CurrentGroupId));
        // One card is centred and two or more start turning; with none, StartCarousel returns at
        // once. While the component is inactive nothing is scheduled, and OnEnable starts the
        // motion later.
        if (IsActiveAndEnabled)
            this.CallAfterFrames(1, m_Cards.Count == 1 ? CenterOnlyCard : StartCarousel);
    }

    protected override void OnCreate()
    {
        Game.Listen<GiftPackageUnlockedEvent>(_ => RefreshPackageList()).Until(this);
        Game.Listen<GiftPackageAdWatchedEvent>(OnAdWatched).Until(this);
        // Every claim is followed by this event too.
        Game.Listen<GiftPackageStateChangedEvent>(_ => RefreshNextFrame()).Until(this);
    }

    protected override void OnEnable() => StartCarousel();

    protected override void OnStart() => RefreshPackageList();

    protected override void OnDisable() => StopCarousel();

    private void DisplayAllPackages(List<GiftPackageConfig> packages)
    {
        // The old cards are already gone by now, so a missing container or template leaves the
        // view without cards.
        if (Content == null || PackageItemTemplate?.Get<GiftPackageItem>() == null)
        {
            Log.Error($"{Tag} 内容容器或带有GiftPackageItem的卡片模板未设置");
            return;
        }

        // Sorting in place leaves the model's order alone, since the list passed in is the new one
        // that FindAll made.
        packages.Sort(GiftPackageConfig.CompareIds);
        foreach (var package in packages)
            m_Cards.Add(PackageItemTemplate, Content).Require<GiftPackageItem>().Initialize(package.packageId);
    }

    private void CenterOnlyCard() => ScrollView?.NormalizedPosition = new Vector2(0.5f);

    private void RefreshNextFrame()
    {
        if (IsActiveAndEnabled)
            this.CallAfterFrames(1, RefreshPackageList);
        else
            RefreshPackageList();
    }

    private void OnAdWatched(GiftPackageAdWatchedEvent watched)
    {
        // Existing cards are updated in place; the rebuild below is kept for an advert that
        // completes the unlocking.
        foreach (var card in m_Cards.Views<GiftPackageItem>())
            card.UpdateUI();
        if (watched.IsUnlocked)
            RefreshPackageList();
    }
}
