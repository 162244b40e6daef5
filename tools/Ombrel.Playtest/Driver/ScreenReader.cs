using System.Globalization;

namespace Ombrel.Playtesting;

/// <summary>Reads the current application's screen as a player would. It changes nothing.</summary>
public static class ScreenReader
{
    /// <summary>Where in a rectangle to try a click, as fractions: the middle first.</summary>
    private static readonly Vector2[] s_Probes = [new(0.5f, 0.5f), new(0.5f, 0.8f), new(0.5f, 0.2f), new(0.15f, 0.5f), new(0.85f, 0.5f)];

    private static readonly string[] s_WaysOut = ["close", "confirm", "ok", "claim", "back"];

    public static List<string> Texts() => [.. Everything().Select(TextOf).OfType<string>()];

    public static bool Sees(string target) =>
        Everything().Any(o => TextOf(o)?.Contains(target) == true || (IsNamed(o, target) && (o.Get<UiRect>() is null || IsShown(o))));

    /// <summary>The controls that a click can reach, each with a pixel at which it does.</summary>
    public static List<(Control Control, Vector2 Point)> Controls() =>
    [
        .. from control in SceneObject.FindComponents<Control>()
           let point = control.IsInteractable && IsShown(control.Owner) ? ClickPoint(control.Owner, control.Owner) : null
           where point is not null
           select (control, point.Value),
    ];

    /// <summary>The pixel at which a click reaches the target, or null.</summary>
    public static Vector2? Locate(string target)
    {
        if (target is ['@' or '%', ..] && TryParseNumbers(target[1..]) is [var x, var y, .. var rest])
        {
            return rest is [var z] ? Project(new Vector3(x, y, z)) : new Vector2(x, y) * Screen.Size;
        }

        (string name, int index) = SplitIndex(target);
        return Matches(name).Select(PointOf).Where(point => point is not null).ElementAtOrDefault(index);
    }

    public static Vector2? Project(Vector3 worldPoint) =>
        Camera.Shown?.WorldToScreenPoint(worldPoint) is { Z: > 0f } point && new Rect(default, Screen.Size).Contains(point.XY) ? point.XY : null;

    public static bool CatchesPointer(SceneObject root) =>
        root.ActiveInHierarchy && root.GetAllInChildren<Graphic>().Exists(graphic =>
            graphic.CatchesPointer && Pointers.HitTest(graphic.UiRect.ScreenRect.Center)?.Transform.IsChildOf(root.Transform) == true);

    /// <summary>Where to click to be rid of whatever covers the main panel, judging by the names of its buttons.</summary>
    public static Vector2? WayOutOfPopUp() => Controls()
        .Where(found => found.Control.GetInParent<Panel>() is not { Name: "MainPanel" })
        .OrderBy(found => (uint)Array.FindIndex(s_WaysOut, word => found.Control.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
        .Select(found => (Vector2?)found.Point)
        .FirstOrDefault();

    /// <summary>Where and which way to turn the wheel so that a target hidden in a list comes into view.</summary>
    public static (Vector2 Point, float Notches)? ScrollTowards(string target)
    {
        foreach (SceneObject match in Matches(SplitIndex(target).Name))
        {
            if (match.Get<UiRect>() is not { } rect || match.GetInParent<ScrollView>() is not { } list) continue;
            Rect view = list.UiRect.ScreenRect;
            if (Pointers.HitTest(view.Center)?.Transform.IsChildOf(list.Transform) != true) continue;
            Vector2 away = (rect.ScreenRect.Center - view.Center) / view.Size;
            float notches = list.Vertical ? away.Y : -away.X;
            if (MathF.Abs(notches) > 0.3f) return (view.Center, MathF.Sign(notches));
        }

        return null;
    }

    /// <summary>What a control or picture shows: a slider's value to two places, a toggle's state, an image's sprite, or a text.</summary>
    public static string? ValueOf(string target)
    {
        (string name, int index) = SplitIndex(target);
        return Matches(name).ElementAtOrDefault(index) switch
        {
            null => null,
            var o when o.Get<Slider>() is { } slider => slider.Value.ToString("0.00", CultureInfo.InvariantCulture),
            var o when o.Get<Toggle>() is { } toggle => toggle.IsOn ? "on" : "off",
            var o when o.Get<Image>() is { } image => image.Sprite?.Name ?? "(none)",
            var o => o.Get<Label>()?.PlainText,
        };
    }

    /// <summary>Why a target cannot be clicked.</summary>
    public static string Obstacle(string target)
    {
        if (Matches(SplitIndex(target).Name).FirstOrDefault() is not { } match) return "nothing active has that text or name";
        if (match.Get<UiRect>() is null || !IsShown(match)) return "it is not in view";
        if (match.GetInParent<Control>() is { IsInteractable: false }) return "it is locked";
        return $"the pointer there meets {Pointers.HitTest(match.UiRect.ScreenRect.Center)?.Transform.Path ?? "nothing"}";
    }

    /// <summary>
    /// Texts that spill over their rectangle, or run off the screen where no mask cuts them. A text that a tween is still sliding or
    /// scaling into its place is judged once it is there.
    /// </summary>
    public static List<string> ClippedTexts() =>
    [
        .. SceneObject.FindComponents<Label>()
            .Where(label => TextOf(label.Owner) is not null && (label.Overflows || label.RunsOffScreen && !Tween.IsMoving(label.Transform)))
            .Select(label => $"{label.Transform.Path}: \"{label.PlainText}\"{(label.Overflows ? "" : " runs off the screen")}"),
    ];

    public static string Describe() => $"""
        scene: {Scenes.ActiveName} (time scale {Time.Scale}{(Cursor.Locked ? ", cursor locked" : "")})
        panels: {string.Join(", ", Panels.All.Where(panel => panel.Owner.ActiveInHierarchy).Select(panel => panel.Name))}
        texts: {string.Join(" | ", Texts()).Replace("\n", "\\n")}
        controls: {string.Join(", ", Controls().Select(found => Caption(found.Control)))}
        """;

    private static string Caption(Control control) =>
        control.GetInChildren<Label>() is { PlainText.Length: > 0 } label ? $"{control.Name} \"{label.PlainText}\"" : control.Name;

    private static List<SceneObject> Everything()
    {
        var transforms = new List<Transform>();
        foreach (SceneObject root in SceneObject.Roots.Where(root => root.ActiveSelf)) root.CollectInChildren(transforms);
        return transforms.ConvertAll(transform => transform.Owner);
    }

    private static string? TextOf(SceneObject o) => o.Get<Label>() is { PlainText.Length: > 0, IsVisible: true } label ? label.PlainText : null;

    private static bool IsShown(SceneObject o) =>
        o.GetAllInChildren<Graphic>() is var graphics && graphics.Exists(g => g.IsVisible || g.CatchesPointer && g.Alpha == 0f);

    /// <summary>A path may skip levels: "ShopPanel/Close" is any Close below a ShopPanel.</summary>
    private static bool IsNamed(SceneObject o, ReadOnlySpan<char> path)
    {
        int slash = path.LastIndexOf('/');
        if (!path[(slash + 1)..].SequenceEqual(o.Name)) return false;
        for (Transform? above = o.Transform.Parent; slash >= 0 && above is not null; above = above.Parent)
        {
            if (IsNamed(above.Owner, path[..slash])) return true;
        }

        return slash < 0;
    }

    /// <summary>Whole texts and names; only when there are none, texts that contain the target.</summary>
    private static List<SceneObject> Matches(string target)
    {
        List<SceneObject> all = Everything(), exact = all.FindAll(o => o.Get<Label>()?.PlainText == target || IsNamed(o, target));
        return exact.Count > 0 ? exact : all.FindAll(o => o.Get<Label>()?.PlainText.Contains(target) == true);
    }

    private static Vector2? PointOf(SceneObject match)
    {
        if (match.Get<UiRect>() is null) return Project(match.GetInChildren<Collider>()?.Bounds.Center ?? match.Transform.Position);
        if (!IsShown(match) || match.GetInParent<Control>() is { IsInteractable: false }) return null;
        Component? receiver = match.GetInParent<Control>() ?? match.GetInParent<IPointerClick>() as Component ?? match.GetInParent<IBeginDrag>() as Component;
        return ClickPoint(match, receiver?.Owner ?? match.GetInParent<Panel>()?.Owner ?? match);
    }

    private static Vector2? ClickPoint(SceneObject shown, SceneObject receiver)
    {
        Rect rect = shown.UiRect.ScreenRect.Intersect(new Rect(default, Screen.Size));
        if (rect.IsEmpty) return null;
        bool isControl = receiver.Get<Control>() is not null;
        foreach (Vector2 probe in s_Probes)
        {
            Vector2 point = rect.Min + rect.Size * probe;
            if (Pointers.HitTest(point) is not { } hit || !hit.Transform.IsChildOf(receiver.Transform)) continue;
            if (!isControl || hit.GetInParent<Control>()?.Owner == receiver) return point;
        }

        return null;
    }

    private static (string Name, int Index) SplitIndex(string target) =>
        target.Split('#') is [{ Length: > 0 } name, var number] && int.TryParse(number, out int nth) ? (name, nth - 1) : (target, 0);

    private static float[]? TryParseNumbers(string text) =>
        text.Split(',') is var parts && parts.All(part => float.TryParse(part, out _)) ? [.. parts.Select(float.Parse)] : null;
}
