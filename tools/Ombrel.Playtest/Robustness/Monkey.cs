using Core;
using TowerDefense;

namespace Ombrel.Playtesting;

/// <summary>
/// Makes up script steps at random, leaning towards what is on screen so that it really buys, builds and fights.
/// It only looks at the game: all that it does is in its steps, which therefore replay the run.
/// </summary>
internal sealed class Monkey(int seed)
{
    /// <summary>After this long without getting anywhere it stops relaunching, which would hide a dead end.</summary>
    private const float SecondsUntilLost = 20f;

    private static readonly string[] s_Sizes = ["1280x720", "1920x1080", "1024x768", "2560x1080", "720x1280", "640x360", "200x120"];
    private static readonly string[] s_ClockJumps = ["90s", "31m", "9h", "1d", "3d", "400d", "-5m", "-9h", "-2d", "-400d"];
    private static readonly string[] s_BattleKeys = ["E", "Q", "R", "C", "F", "Space", "LeftControl", "LeftShift", "1", "2", "3", "Tab"];
    private static readonly string[] s_MoveKeys = ["W", "W", "A", "S", "D"];
    private static readonly string[] s_Buttons = ["MouseLeft", "MouseLeft", "MouseRight", "MouseMiddle"];

    /// <summary>Parts of the names of controls that undo progress, and are therefore clicked less often.</summary>
    private static readonly string[] s_Retreats = ["Cancel", "Skip", "Pause", "Sell"];

    /// <summary>The same for controls that lead to a purchase or a battle, which never lose their appeal.</summary>
    private static readonly string[] s_Advances = ["btn_Start", "btn_CoinButton", "Equipment"];

    private readonly Random m_Random = new(seed);
    private readonly Dictionary<string, int> m_Clicks = [];

    /// <summary>A mood in which it heads for a battle and sees it through; without it, few would reach their settlement.</summary>
    private bool m_IsEarnest;

    /// <summary>A rich player is handed sunlight, so that every plant gets to fight and late waves are reached.</summary>
    private bool IsRich => seed % 4 == 0;

    private static bool IsInBattle => LevelManager.instance is { isGameOver: false } && Time.Scale > 0f && AdvertProvider.Current.Playing is null;

    /// <summary>Odd seeds are new players; even ones are somewhere in the campaign, with coins and a grown loadout.</summary>
    public IEnumerable<string> Opening()
    {
        yield return $"seed {seed}";
        yield return "splash";
        if (seed % 2 == 0)
        {
            yield return "returning";
            yield return $"set secure CurrentLevelId Level_{m_Random.Next(1, 11):000}";
            yield return $"set secure OutGameCoinData {{\"OutGameCoins\":{Pick([150, 3000, 40000])}}}";
        }

        yield return "referee";
        if (seed % 2 != 0) yield break;
        IEnumerable<string> goods = Game.Model<ShopModel>().ShopItems.Value.Select(item => item.Content?.Id).OfType<string>();
        foreach (string id in goods.OrderBy(_ => m_Random.Next()).Take(IsRich ? 18 : 6).ToList()) yield return $"own {id} {m_Random.Next(1, 11)}";
    }

    public string[] Next(Referee referee)
    {
        bool isLost = referee.SecondsWithoutWayOn > SecondsUntilLost;
        if (OneIn(m_IsEarnest ? 700 : 350)) m_IsEarnest = !m_IsEarnest;
        return m_Random.Next(1000) switch
        {
            < 4 when !isLost && !m_IsEarnest => ["relaunch"],
            < 30 => Disturb(),
            < 130 => Fumble(),
            < 250 => [$"wait {Pick([0.05, 0.2, 0.5, 1, 2])}"],
            _ when Cursor.Locked => IsRich && OneIn(8) ? ["press M"] : Fight(),
            < 850 when IsInBattle => Garden(),
            _ => ClickControl(),
        };
    }

    private static string At(Vector2 pixel) => $"%{pixel.X / Screen.Size.X:0.####},{pixel.Y / Screen.Size.Y:0.####}";

    private T Pick<T>(IReadOnlyList<T> choices) => choices[m_Random.Next(choices.Count)];

    private bool OneIn(int chances) => m_Random.Next(chances) == 0;

    private string Anywhere() => $"%{m_Random.NextSingle():0.###},{m_Random.NextSingle():0.###}";

    /// <summary>What the world does to a player.</summary>
    private string[] Disturb() => m_Random.Next(6) switch
    {
        0 => [$"size {(OneIn(2) ? s_Sizes[0] : Pick(s_Sizes))}"],
        1 => [$"clock {Pick(s_ClockJumps)}"],
        2 => [$"adverts {Pick(Enum.GetValues<AdvertFaults>())}"],
        3 => [$"{Pick(["minimise", "unfocus"])} {Pick([0.1, 2])}"],
        _ => ["adverts None"],
    };

    /// <summary>Input with no aim, some of it in the middle of other input.</summary>
    private string[] Fumble() => m_Random.Next(10) switch
    {
        0 or 1 => [$"click {Anywhere()}"],
        2 => [$"right-click {Anywhere()}"],
        3 => [$"drag {Anywhere()} {Anywhere()}"],
        4 => [$"move {Anywhere()}", $"wheel {m_Random.Next(-6, 7)}"],
        5 or 6 => [$"press {Pick(Enum.GetValues<Key>()[1..])}"],
        7 => [$"press {Pick(["Escape", "M", "Space", "Enter", "E"])}"],
        _ => WhileHolding(OneIn(2) ? Pick(s_Buttons) : Pick(s_MoveKeys)),
    };

    private string[] WhileHolding(string key) =>
        [$"move {AnyControl()?.Point ?? Anywhere()}", $"down {key}", $"move {Anywhere()}", .. OneIn(4) ? Disturb() : Fumble(), $"up {key}"];

    private string[] ClickControl()
    {
        if (AdvertProvider.Current.Playing is { IsWatched: false } && !OneIn(4)) return ["wait 5"];
        if (AnyControl() is not var (name, point)) return [$"click {Anywhere()}", "wait 0.3"];
        m_Clicks[name] = m_Clicks.GetValueOrDefault(name) + 1;
        string[] click = [$"# {name}", $"click {point}"];
        return OneIn(8) ? [.. click, "press MouseLeft"] : OneIn(4) ? click : [.. click, "wait 0.4"];
    }

    /// <summary>Controls of one name share one chance, which falls as they are used; so a long list does not crowd out its close button.</summary>
    private (string Name, string Point)? AnyControl()
    {
        var kinds = ScreenReader.Controls().GroupBy(found => $"{found.Control.GetInParent<Panel>()?.Name}/{found.Control.Name}").ToList();
        if (kinds.MinBy(kind => -Math.Log(m_Random.NextDouble()) / Appeal(kind.Key)) is not { } chosen) return null;
        return (chosen.Key, At(Pick([.. chosen]).Point));
    }

    private double Appeal(string name) =>
        m_IsEarnest && name.Contains("Cancel") ? 0.001
        : m_IsEarnest && (name.Contains("btn_Start") || name.Contains("Close") && !name.Contains("UIBattlePanel")) ? 2
        : s_Advances.Any(name.Contains) ? 1
        : (s_Retreats.Any(name.Contains) ? 0.15 : 1) / Math.Sqrt(1 + m_Clicks.GetValueOrDefault(name) / 4d);

    private string[] Garden()
    {
        List<Tower> towers = SceneObject.FindComponents<Tower>().FindAll(tower => !tower.IsPlayer);
        return m_Random.Next(20) switch
        {
            < 5 when AnyCard() is { } card => [$"drag {card} {AnyCell()}"],
            < 7 when AnyCard() is { } card => [$"click {card}", $"click {AnyCell()}"],
            < 9 => [$"press {m_Random.Next(1, 9)}", $"click {AnyCell()}"],
            < 11 when towers.Count > 0 => [$"click {InWorld(Pick(towers).Transform.Position + Vector3.Up * 0.8f)}", "wait 0.3", .. ClickControl()],
            11 when OneIn(2) => ["press M"],
            12 when IsRich => ["sunlight 400"],
            _ => ["wait 2"],
        };
    }

    private string? AnyCard() => ScreenReader.Controls().FindAll(found => found.Control.Get<TowerSpawnButton>() != null) is { Count: > 0 } cards
        ? At(Pick(cards).Point)
        : null;

    private string AnyCell()
    {
        if (SceneObject.FindComponents<TowerPlacementGrid>() is not { Count: > 0 } grids) return Anywhere();
        TowerPlacementGrid grid = Pick(grids);
        return InWorld(grid.GridToWorld(new IntVector2(m_Random.Next(grid.dimensions.x), m_Random.Next(grid.dimensions.y)), new IntVector2(1, 1)));
    }

    private string InWorld(Vector3 point) => ScreenReader.Project(point) is { } pixel ? At(pixel) : Anywhere();

    private string[] Fight() => m_Random.Next(20) switch
    {
        < 7 => [Aim(), $"hold MouseLeft {Pick([0.05, 0.5, 1.5])}"],
        < 9 => ["down MouseRight", Aim(), "hold MouseLeft 0.5", "up MouseRight"],
        < 12 => [$"hold {Pick(s_MoveKeys)} {Pick([0.3, 1, 4])}"],
        12 => ["down W", "down LeftShift", "wait 1.5", $"press {Pick(s_BattleKeys)}", "wait 1.5", "up LeftShift", "up W"],
        < 16 => [$"press {Pick(s_BattleKeys)}"],
        < 18 => [$"look {m_Random.Next(-900, 900)} {m_Random.Next(-300, 300)}"],
        18 => [$"wheel {Pick([-1, 1])}"],
        _ => ["press M"],
    };

    /// <summary>Turns the view roughly to the nearest enemy.</summary>
    private string Aim()
    {
        const float PixelsPerDegree = 10f;
        if (Camera.Shown?.Transform is not { } eye) return "wait 0.1";
        if (SceneObject.FindComponents<Agent>().MinBy(enemy => Vector3.Distance(enemy.position, eye.Position)) is not { } target) return "wait 0.5";
        Vector3 wanted = Quaternion.LookRotation(target.position - eye.Position).EulerAngles, now = eye.EulerAngles;
        return $"look {Maths.DeltaAngle(now.Y, wanted.Y) * PixelsPerDegree:0} {Maths.DeltaAngle(wanted.X, now.X) * PixelsPerDegree:0}";
    }
}
