/*
 * Checks how enemy and armour tables are read and looked up, and that the shipped rows fit the
 * enemies built from them. The parsers get small texts written to hold one fault per row or cell,
 * so the expected rows show which faults fall back to a default, which drop a row and which stop
 * the reading. The last test goes the whole way from row to armour name to the node on a live
 * enemy.
 */
namespace Ombrel.Tests;

public sealed class EnemyTableTests
{
    /// <summary>
    /// The last level mark counts, so "_Lv1_Lv10" gives 10. A level that is missing, 0 or not a
    /// number becomes 1. The name is matched by case, so "ZombieFly" finds nothing and gives an
    /// empty armour and level 0.
    /// </summary>
    [Theory]
    [InlineData("zombieFly_Lv2", "balloon", 2)]
    [InlineData("zombieRoadbBlock_Lv1_Lv10", "roadblock", 10)]
    [InlineData("zombieMetalBucket_", "metalBucket", 1)]
    [InlineData("zombieMetalBucket_Lv0", "metalBucket", 1)]
    [InlineData("zombieFly_Lvx", "balloon", 1)]
    [InlineData("ZombieFly_Lv3", "", 0)]
    public void TheIdNamesTheArmour(string enemyId, string armour, int level)
    {
        bool found = EnemyArmorHelper.TryGetArmorInfoFromEnemyId(enemyId, out string armorId, out int armorLevel);
        Assert.Equal((level > 0, armour, level), (found, armorId, armorLevel));
    }

    /// <summary>
    /// Only the row of "a" survives: the line right under the header, the short row and the row
    /// without an id are dropped. Its empty or unreadable cells become hp 100, attack 10 and range
    /// 2, and the move speed is 3 although the table has no column for it.
    /// </summary>
    [Fact]
    public void EnemyRowsTakeDefaultsAndAMissingColumnIsAFault()
    {
        using var app = new TestApp();
        const string Table = "预制体名称, EnemyId ,Hp,Attack,attackspeed,AttackRange\np,note,1,1,1,1\n p , a ,,x,2.5,far\nshort,b\np,,1,1,1,1";

        EnemyConfigData row = Assert.Single(EnemyTableLoaderUtility.Parse(Table));

        Assert.Equal(("a", 100f, 10f, 2.5f, 2f, 3f, "p"), (row.enemyId, row.hp, row.attack, row.attackSpeed, row.attackRange, row.moveSpeed, row.prefabName));
        // Column names are matched by case, so this one changed letter makes a required column
        // missing.
        Assert.Throws<FormatException>(() => EnemyTableLoaderUtility.Parse(Table.Replace("attackspeed", "attackSpeed")));
    }

    /// <summary>
    /// Row "b" is too short and is skipped, but "e", which lacks only its last cell, ends the
    /// reading, so the sound row "f" is lost. In "a" the unreadable numbers become 1. An empty
    /// block cell counts as true, while "1" counts as false.
    /// </summary>
    [Fact]
    public void AnArmourTableKeepsTheRowsBeforeABrokenOne()
    {
        using var app = new TestApp();
        List<EnemyArmorConfigData> rows = [];

        EnemyArmorTableLoaderUtility.ReadTable("Enemy_X",
            "ArmorId,ArmorLevel,耐久,BlockDamageToBody\n\na,x,y,TRUE\nb,2\nc,2,5,1\nd,3,5,\ne,1,1\nf,1,1,true", rows);

        Assert.Equal([("a", 1, 1f, true), ("c", 2, 5f, false), ("d", 3, 5f, true)],
            rows.Select(r => (r.armorId, r.armorLevel, r.durability, r.blockDamageToBody)));
    }

    [Fact]
    public void AnArmourLookUpWithoutALevelIsQuietAndAnUnknownOneWarnsEveryTime()
    {
        using var app = new TestApp();
        var armour = Game.Utility<IEnemyArmorTableLoaderUtility>();
        Assert.True(armour.GetArmorConfig("balloon", 0) is null && armour.GetArmorConfig("", 1) is null);
        Assert.True(armour.GetArmorConfig("cape", 1) is null && armour.GetArmorConfig("cape", 1) is null);
        Assert.NotNull(armour.GetArmorConfig("balloon", 1));
        // The message says that no armour configuration was found. Any other line with that
        // message is kept whole, so a warning from the quiet look-ups would fail the test and show
        // its text.
        Assert.Equal(["cape", "cape"], app.Watch.Lines.Where(line => line.Contains("未找到防具配置")).Select(line => line.Contains("ArmorId=cape") ? "cape" : line));
    }

    [Fact]
    public void EveryShippedEnemyHasItsTemplateAndWearsItsArmour()
    {
        using var battle = new TestBattle();
        foreach (EnemyConfigData row in Game.Utility<IEnemyTableLoaderUtility>().LoadEnemyConfigs())
        {
            AttackingAgent enemy = battle.Enter(row.enemyId);
            Assert.Equal(row.hp, enemy.configuration.currentHealth);
            // Enemies whose id names no armour are done after the health check.
            if (!EnemyArmorHelper.TryGetArmorInfoFromEnemyId(row.enemyId, out string armorId, out int level)) continue;

            Assert.True(enemy.Require<EnemyArmorController>().HasArmor, row.enemyId);
            Assert.NotNull(enemy.Transform.Find(Game.Utility<IEnemyArmorTableLoaderUtility>().GetArmorConfig(armorId, level)!.attachNode));
        }
    }
}
