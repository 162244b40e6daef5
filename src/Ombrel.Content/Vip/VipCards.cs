/*
 * Builds the VIP level card as two registered widgets, full size and miniature, and lends its
 * parts to other layouts. Card combines a portrait, a daily coin line and the foot from ClaimFoot,
 * while Miniature keeps the face, the item and the level. The animator graphs are lazy statics
 * shared by the cards, and their clips reach nodes by name, so img_BG, img_Item, Icon and Sparkles
 * must match in both places. VipCardTint, added in Face, colours both sizes.
 */
namespace Ombrel.Content;

/// <summary>The card of a VIP level, full size and as a miniature.</summary>
public sealed class VipCards : IContentPack
{
    /// <summary>
    /// VipScreenLayout loads its prefabs by these paths, so Register must have run before that
    /// screen or the menu badge is built.
    /// </summary>
    public const string CardPath = "UI/Vip/Card";
    public const string MiniaturePath = "UI/Vip/Miniature";
    /// <summary>
    /// Sizes the card's root, its background and the advert label together, so that the background
    /// fills the root exactly.
    /// </summary>
    public const float Width = 328;
    public const float Height = 500;

    /// <summary>
    /// Length of both clips in the graph below. Key times are shares of the clip, from 0 to 1: the
    /// card is narrowest, at 0.02 of its width, at 0.25 or 0.2 seconds, and largest at 0.55 or 0.44
    /// seconds.
    /// </summary>
    private const float UnlockSeconds = 0.8f;

    // The carousel waits for as long as the state that it leaves lasts, so both have one length.
    private static readonly Lazy<AnimatorGraph> s_Unlock = new(() => new AnimatorGraph()
        .State(new AnimationClip("Idle", UnlockSeconds, loop: true))
        .State(new AnimationClip("Unlock", UnlockSeconds).Show("Sparkles")
            .Scale("img_BG", (0f, 1f, 1f, 1f), (0.25f, 0.02f, 1.06f, 1f), (0.55f, 1.1f, 1.1f, 1f), (1f, 1f, 1f, 1f)))
        .Any("Unlock", When.Trigger("Unlock"), fade: 0));

    /// <summary>
    /// After sends the item back to its swing once the squash has ended; without it, the first
    /// trigger would stop the swing for good. The squash ends at 1, so the return shows no jump in
    /// size.
    /// </summary>
    private static readonly Lazy<AnimatorGraph> s_Unlocked = new(() => new AnimatorGraph()
        .State(new AnimationClip("Idle", 3.2f, loop: true).Swing("img_Item", z: 3))
        .State(new AnimationClip("Unlocked", 0.6f).Squash("img_Item", (0f, 1f), (0.2f, 0.85f), (0.5f, 1.18f), (0.75f, 0.95f), (1f, 1f)))
        .Any("Unlocked", When.Trigger("Unlocked")).After("Unlocked", "Idle"));

    /// <summary>
    /// There is no way back to Idle, so the stamp rests on its last keys, full size and upright.
    /// With no fade it starts at once at 2.4 times its size and dips to 0.85 at 0.6 of the clip,
    /// which is 0.21 seconds.
    /// </summary>
    private static readonly Lazy<AnimatorGraph> s_Claimed = new(() => new AnimatorGraph()
        .State("Idle")
        .State(new AnimationClip("Claimed", 0.35f).Scale("Icon", (0f, 2.4f), (0.6f, 0.85f), (1f, 1f)).Roll("Icon", (0f, 30f), (1f, 0f)))
        .Any("Claimed", When.Trigger("Claimed"), fade: 0));

    public void Register(ContentCatalog content)
    {
        // The advert count is added around Card instead of inside it, so a card made by Fixed has
        // no such label and its RemainingAdsText stays unassigned.
        content.Widget<VipCardItem>(CardPath, card => Card(card).With(
            Ui.Label("txt_RemainingAds", TextStyle.Tag.Sized(28), out card.RemainingAdsText).Width(Width).On(Align.Bottom, 0, -26)));
        content.Widget<VipCardItem>(MiniaturePath, Miniature);
    }

    /// <summary>A card that stays in its layout, without the advert count.</summary>
    public static UiNode Fixed(string name, out VipCardItem card) => Ui.Widget<VipCardItem>(Card).Named(name).Out(out card);

    /// <summary>The foot of a card, which shows one of its three states.</summary>
    public static UiNode ClaimFoot(VipClaimView view) => Ui.Box("Foot").Height(72).With(
        Ui.Decor("LockMask", Skins.Well(Theme.InkSoft, 20), Color.White).Stretch(0, 4, 0, 4).Row(6).Hidden().Out(out view.LockMask).With(
            Ui.Icon(Icons.Lock, 44),
            Ui.Label("txt_Requirement", TextStyle.Tag.Sized(28), out view.VipRequirementText)),
        Ui.Decor("ClaimedMask", Skins.Well(Theme.Sand, 20), Color.White).Stretch(0, 4, 0, 4).Row(8).Hidden().Out(out view.ClaimedMask).With(
            Ui.Box("ClaimedTag").Size(48).Add<Animator>(stamp => stamp.Graph = s_Claimed.Value).Out(out view.ClaimAnimator).Out(out view.ClaimedTag)
                .With(Ui.Icon(Icons.Done, 48)),
            Ui.Text("明天再来", TextStyle.CardTitle.Sized(28).In(Theme.InkSoft))),
        Ui.Button("btn_Claim", "领取", Icons.Coins, out view.ClaimButton, Theme.Leaf, 72).Out(out view.ClaimButtonText).Stretch().Hidden());

    /// <summary>
    /// The animator sits on the root because its clip addresses children by name. Sparkles is a
    /// sibling of img_BG, not its child, so the burst is not squeezed while the background turns
    /// through its narrow point. It stays hidden until the unlock clip shows it.
    /// </summary>
    private static UiNode Card(VipCardItem card) =>
        Ui.Box("VipCard").Size(Width, Height).Add<Animator>(animator => animator.Graph = s_Unlock.Value).With(
            Ui.Card("img_BG").Size(Width, Height).With(
                Portrait(card).Height(328).At(Align.Top, 0, -12).Wide(12),
                Ui.Box("Daily").Height(56).At(Align.Bottom, 0, 96).Wide(12).Row(6).With(
                    Ui.Text("每日", TextStyle.CardTitle.Sized(28).In(Theme.InkSoft)),
                    Ui.Amount("txt_DailyCoins", Icons.Coin, out card.DailyCoinsText, TextStyle.CardTitle),
                    Ui.Label("txt_ClaimState", TextStyle.CardTitle.Sized(24).In(Theme.Leaf.Deep(0.4f)), out card.RewardAmountText).Width(84)),
                ClaimFoot(card).At(Align.Bottom, 0, 22).Wide(18),
                Ui.Icon(Icons.Crown, 84).On(Align.TopLeft, 30, -18).Turn(20)),
            Ui.Burst("Sparkles", playWhenShown: true).Hidden());

    /// <summary>
    /// Carries a second animator, separate from the one on the card's root, so the item can swing
    /// or squash whatever state the unlock graph is in. The component gets it as ItemAnimator. The
    /// gift icon is a first picture that the card can replace through ItemImage.
    /// </summary>
    private static UiNode Portrait(VipCardItem card) => Face(card, 20).Add<Animator>(item => item.Graph = s_Unlocked.Value).Out(out card.ItemAnimator).With(
        Ui.Rays(Color.White.WithAlpha(0.6f), 300).On(Align.Center, 0, -24),
        Ui.Glow(Color.White.WithAlpha(0.75f), 290).On(Align.Center, 0, -24),
        Ui.Icon("img_Item", 188, out card.ItemImage, Icons.Gift).On(Align.Center, 0, -24),
        Ui.Label("txt_Level", TextStyle.Title, out card.LevelText).Height(68).At(Align.Top, 0, -2).Wide(48),
        Ui.Label("txt_Description", TextStyle.Tag.In(Theme.Card), out card.DescriptionText).Height(34).At(Align.Top, 0, -66).Wide(24),
        Ui.Label("txt_ItemName", TextStyle.Heading.Sized(32).In(Color.White), out card.ItemNameText).Height(48).At(Align.Bottom, 0, 6).Wide(16),
        Ui.Badge("NotObtained", "未获得", Theme.Ink).At(Align.TopRight, 26, 28).Hidden().Out(out card.NotObtainedTag));

    /// <summary>Turns about its foot, so that a stack of them fans out.</summary>
    private static UiNode Miniature(VipCardItem card) => Ui.Box("VipMiniature").Size(104, 136).Set<UiRect>(rect => rect.Pivot = new Vector2(0.5f, 0)).With(
        Ui.Card("img_BG").Size(104, 136).With(Face(card, 16).Stretch(7, 7, 7, 13).With(
            Ui.Glow(Color.White.WithAlpha(0.85f), 96).On(Align.Center, 0, -12),
            Ui.Icon("img_Item", 82, out card.ItemImage, Icons.Gift).On(Align.Center, 0, -14),
            Ui.Label("txt_Level", TextStyle.Tag.Sized(24), out card.LevelText).Height(32).At(Align.Top, 0, -2).Wide(4))));

    /// <summary>
    /// The skin and the starting colour are white because VipCardTint writes the level's colour to
    /// the image in every late frame, which also overrides a colour set elsewhere. Levels are
    /// clamped to the six colours: level 7 uses index 5, a negative level index 0.
    /// </summary>
    private static UiNode Face(VipCardItem card, float radius) => Ui.Decor("Face", Skins.Well(Color.White, radius), Color.White).Out(out Image face)
        .Add<VipCardTint>(tint => (tint.Card, tint.Face) = (card, face));
}
