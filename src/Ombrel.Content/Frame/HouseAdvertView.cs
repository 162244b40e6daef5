/*
 * Mirrors an AdvertPlayer on the nodes that HouseAdvert stored in its fields. Clicks go straight
 * to the player, and each late frame reads its remaining time back to set the ring, the slide and,
 * when the whole second changes, the texts and buttons.
 */
namespace Ombrel.Content;

/// <summary>Shows the state of an advert's showing: the slide, the countdown, and the button that ends it.</summary>
public sealed class HouseAdvertView : Component
{
    public AdvertPlayer Player = null!;
    public SceneObject[] Slides = [];
    public SceneObject Countdown = null!;
    public Image Ring = null!;
    public Label Seconds = null!;
    public Label Notice = null!;
    public Button Skip = null!;
    public Button Close = null!;
    public PointerRelay Surface = null!;

    /// <summary>
    /// No time left of zero or more rounds up to -1, so the first frame writes the texts.
    /// </summary>
    private int m_ShownSeconds = -1;

    protected override void OnCreate()
    {
        Skip.Clicked.Add(Player.Leave);
        Close.Clicked.Add(Player.Leave);
        Surface.Clicked.Add(_ => Player.Click());
    }

    protected override void OnLateFrame()
    {
        Ring.FillAmount = Player.Remaining / Player.Duration;
        // Elapsed share times slide count: with three slides, half the time gives 1.5 and so index
        // 1. At the end the product is 3, which Math.Min holds at 2.
        var slide = Math.Min((int)((1 - Ring.FillAmount) * Slides.Length), Slides.Length - 1);
        for (var i = 0; i < Slides.Length; i++)
            Slides[i].SetActive(i == slide);

        var seconds = (int)MathF.Ceiling(Player.Remaining);
        if (seconds != m_ShownSeconds)
            ShowSeconds(m_ShownSeconds = seconds);
    }

    private void ShowSeconds(int seconds)
    {
        Seconds.Text = seconds.ToString();
        Notice.Text = Player.Form != AdvertKind.Rewarded ? "广告" : Player.IsWatched ? "广告 · 关闭即可领取奖励" : "广告 · 看完可获得奖励";
        Countdown.SetActive(!Player.IsWatched);
        Skip.Owner.SetActive(!Player.IsWatched);
        Close.Owner.SetActive(Player.IsWatched);
    }
}
