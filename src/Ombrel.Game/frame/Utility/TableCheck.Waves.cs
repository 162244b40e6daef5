namespace Ombrel;

// What the waves can place. A wave row whose enemy, model or spawn point the spawn sequence cannot find places none of its enemies,
// and the wave goes on without them; a level none of whose rows can place one is won without a fight, which the start says first.
public static partial class TableCheck
{
    /// <summary>
    /// The empty cells that leave a wave without its enemies, which no reference names since an empty cell names nothing: a wave row's
    /// enemy, its spawn point where the scene does not share the level's enemies out, and an enemy's model.
    /// </summary>
    private static IEnumerable<TableFault> CheckPlacement(Tables tables)
    {
        Placement placement = tables.Placement;
        foreach ((Table waves, TableRow row) in SoundRows(tables, "Wave"))
        {
            if (IsEmpty(waves, row, "EnemyId"))
                yield return EmptyCell(waves, row, "EnemyId", placement.OfRow(row));
            else if (IsEmpty(waves, row, "SpawnPointName") && !placement.IsPointFound(row))
                yield return EmptyCell(waves, row, "SpawnPointName", placement.OfRow(row));
        }
        foreach ((Table enemies, TableRow row) in SoundRows(tables, "Enemy"))
        {
            if (IsEmpty(enemies, row, "PrefabName"))
                yield return EmptyCell(enemies, row, "PrefabName", placement.OfEnemy(row.Text("EnemyId")));
        }
    }

    /// <summary>The rows of a table that are read whole, with the table; none when the table gives nothing, or stops the game.</summary>
    private static IEnumerable<(Table Table, TableRow Row)> SoundRows(Tables tables, string name) =>
        tables.Get(name) is { IsWhole: true, Reading: { IsStopping: false } reading } table ? reading.AllRows.Where(row => row.IsSound).Select(row => (table, row)) : [];

    private static bool IsEmpty(Table table, TableRow row, string column) => table.IndexOf(column) >= 0 && row.Cell(column) is { Length: 0 };

    private static TableFault EmptyCell(Table table, TableRow row, string column, string outcome) =>
        new(table.File, row.Line, table.IndexOf(column) + 1, "", $"{TableFault.Visible(row.Label)}'s {column} is empty, {outcome}");

    /// <summary>What the spawn sequence can place of each wave row, as it finds the row's enemy, that enemy's model and the row's spawn point.</summary>
    private sealed class Placement
    {
        private readonly Dictionary<string, TableRow> m_Enemies = [];
        private readonly Dictionary<string, string> m_Scenes = [];
        private readonly Dictionary<string, List<TableRow>> m_Levels = [];

        /// <summary>The levels that have rows, none of which places an enemy.</summary>
        private readonly HashSet<string> m_Unfought = [];

        public Placement(Tables tables)
        {
            if (tables.Get("Enemy") is { IsWhole: true, Reading: { IsStopping: false } enemies })
            {
                foreach (TableRow row in enemies.Rows)
                    m_Enemies.TryAdd(row.Text("EnemyId"), row);
            }
            if (tables.Get("LevelConfig") is { IsWhole: true, Reading: { } levels } && levels.Lacking(Missing.RowsLeftOut) is null)
            {
                foreach (TableRow row in levels.Rows)
                    m_Scenes.TryAdd(row.Text("Id"), row.Text("SceneName"));
            }
            if (tables.Get("Wave") is not { IsWhole: true, Reading: { } waves } || waves.Lacking(Missing.RowsLeftOut) is not null)
                return;
            foreach (TableRow row in waves.Rows)
                (m_Levels.TryGetValue(row.Text("LevelId"), out List<TableRow>? rows) ? rows : m_Levels[row.Text("LevelId")] = []).Add(row);
            m_Unfought.UnionWith(m_Levels.Where(level => !level.Value.Any(CanPlace)).Select(level => level.Key));
        }

        /// <summary>What the game does with a wave row that places none of its enemies.</summary>
        public string OfRow(TableRow row)
        {
            (string level, int count) = (row.Text("LevelId"), row.Whole("EnemyCount"));
            if (m_Unfought.Contains(level))
                return $"so no wave of {level} places an enemy, and its battle is won without one";
            string enemies = count == 1 ? "its enemy" : $"its {count} enemies";
            return count > 0 ? $"so wave {row.Whole("WaveIndex")} of {level} goes on without {enemies}" : "so the row places no enemy";
        }

        /// <summary>What the game does with an enemy that no wave can place: the battles that then have no enemy are named.</summary>
        public string OfEnemy(string enemy)
        {
            string[] levels = [.. m_Levels.Where(level => m_Unfought.Contains(level.Key) && level.Value.Any(row => row.Text("EnemyId") == enemy)).Select(level => level.Key)];
            return levels switch
            {
                [] => "so no wave places it",
                [var level] => $"so no wave places it, and the battle of {level} has no enemy, and is won without one",
                [.. var others, var last] => $"so no wave places it, and the battles of {string.Join(", ", others)} and {last} have no enemy, and are won without one",
            };
        }

        /// <summary>What the game does with a row whose spawn point is none of its scene's.</summary>
        public string OfPoint(TableRow row) => IsShared(row.Text("LevelId"))
            ? $"which the game passes over: every enemy of the level comes at one of {string.Join(", ", SpawnBalancer.PointNames)} in turn"
            : OfRow(row);

        /// <summary>The scene of a level and its spawn points; null when the level has no row, or its scene registers none, of which nothing is known.</summary>
        public (string Scene, IReadOnlyList<string> Names)? PointsOf(string level) =>
            m_Scenes.TryGetValue(level, out string? scene) && SceneSpawnPoints.Current.Of(scene) is { } names ? (scene, names) : null;

        /// <summary>The spawn sequence finds the row's point, or shares every enemy of the level out among the scene's points whatever it names.</summary>
        public bool IsPointFound(TableRow row) =>
            IsShared(row.Text("LevelId")) || PointsOf(row.Text("LevelId")) is not (_, var names) || names.Contains(row.Text("SpawnPointName"));

        private bool IsShared(string level) => level != LevelIds.Tutorial && PointsOf(level) is (_, var names) && SpawnBalancer.PointNames.All(names.Contains);

        private bool CanPlace(TableRow row) => row.Whole("EnemyCount") > 0 && IsPlaceable(row.Text("EnemyId")) && IsPointFound(row);

        private bool IsPlaceable(string enemy) =>
            m_Enemies.TryGetValue(enemy, out TableRow? row) && row.Text("PrefabName") is { Length: > 0 } model && Application.Current.Content.Assets.ContainsKey(model);
    }
}
