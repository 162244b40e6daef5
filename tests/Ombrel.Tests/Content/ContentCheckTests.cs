using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Ombrel.Tests;

/// <summary>
/// Broken content fails silently: a wave with a wrong id is a paid victory, a missing glyph is left out. So whatever is referred to is
/// looked up here. Routes and cells are checked in <see cref="CampaignMapTests"/>, the shop's rows in <see cref="CatalogueTests"/>.
/// </summary>
public class ContentCheckTests
{
    /// <summary>Neither font has it, and no screen shows it.</summary>
    private const char OnlyLogged = '✗';

    private const string Unclosed = "the quote that opens this cell is never closed, so the game reads the rest of the table as one cell";
    private const string CommaTooMany = "a comma that no quotes enclose moves the cells after it";

    private static readonly Assembly[] s_Assemblies = [typeof(Application).Assembly, typeof(GameArchitecture).Assembly, typeof(OmbrelContent).Assembly];

    public static TheoryData<string> Levels => [LevelIds.Tutorial, .. Enumerable.Range(1, CampaignMaps.Levels.Count).Select(LevelIds.Of)];

    /// <summary>The check that every start makes, which a player who edits a table sees too.</summary>
    [Fact]
    public void TheTablesNameOnlyWhatExistsAndEveryModelThatTheyNameBuilds()
    {
        using var app = TestApp.InScene();
        Assert.Empty(TableCheck.Run());
        Assert.Empty(StartUpTests.TableNoticeTexts());
        Assert.All(TableCheck.AssetsNamed(), name => Assert.NotNull(Resources.Load<object>(name)));
    }

    /// <summary>
    /// Each column is read as its loader reads it: found under any header that the loader takes, split where the loader splits it, and
    /// looked up as the game looks it up. What the game can do without (coins, a shop item's own id, an icon's folder and extension)
    /// passes; what it cannot is reported once, by its file, line and column.
    /// </summary>
    [Fact]
    public void AStartReportsEachCellThatNamesWhatDoesNotExistByItsFileLineAndColumn()
    {
        using var resources = TemporaryFolder.WithResources();
        string Edit(string table, Func<string, string> change)
        {
            string file = resources.PathOf($"Data/{table}.csv");
            File.WriteAllText(file, change(File.ReadAllText(file)));
            return file;
        }

        // The tutorial's zombie is the first row, under a Chinese heading, and the tutorial level's description now spans two lines. An
        // enemy's armour column is never read: the game arms it by its id.
        string enemies = Edit("Enemy", text => text.Replace("PrefabName", "预制体名称")
            .Replace("zombieNormal_Tutorial,60,5,0.6,1.5,1.3,Enemies/PlainZombie,", "zombieNormal_Tutorial,60,5,0.6,1.5,1.3,Enemies/Nobody,")
            .Replace("Enemies/RoadblockZombie,roadblock,9", "Enemies/RoadblockZombie,roadblock,19"));
        string armour = Edit("Enemy_Armor", text => text.Replace("roadblock,1,120,,Visuals/Walker/Body/Chest/Barrier", "roadblock,1,120,,Visuals/Walker/Hat"));
        string levels = Edit("LevelConfig", text => text.Replace("新手训练,种下第一株植物，", "新手训练,\"种下第一株植物，\n\"").Replace(",LevelScene_1,", ",LevelScene_X,"));
        string waves = Edit("Wave", text => text + "Level_001,1,zombieNobody,1,1,Start_1,10\n");
        string shop = Edit("ShopItems", text => text + "shop_plant_nobody,无名,无名,plant_nobody,100,1,false,1,1,true,0,Icons\\plant_peashooter.png,A\n");
        string vip = Edit("VipTable", text => text.Replace("shop_plant_cornwarrior,weapon_uzi", "shop_plant_cornwarrior|shop_weapon_uzi,weapon_uzi;plant_nowhere")
            .Replace("shop_weapon_deserteagle,", "shop_weapon_deserteagle;shop_weapon_vector,"));
        string gifts = Edit("GiftPackageConfig", text => text.Replace("IsDefaultShow,Rewards,", "IsDefaultShow,奖励列表,").Replace(
            "0,,,,false,plant_sunflower:1;plant_peashooter:1;weapon_g45:1,",
            "0,shop_plant_peashooter;plant_nowhere,,,false,coin_100:100;shop_plant_peashooter:1;gem:5:material:Common:宝石:五颗;weapon_nobody:1,"));
        string boxes = Edit("BlindBoxConfig", text => text.Replace("BoxIconPath", "BoxIcon"));
        using var game = Playtest.InScene("Dev_Widgets", new PlaytestOptions { ResourceDirectory = resources.Path });

        Assert.Equal(
        [
            // The enemies' own rows are said before the waves that name them.
            $"{enemies}:3:7: zombieNormal_Tutorial's PrefabName \"Enemies/Nobody\" names no model or picture, " +
                "so no wave places it, and the battle of Level_Tutorial_001 has no enemy, and is won without one",
            $"{waves}:{File.ReadAllLines(waves).Length}:3: Level_001's EnemyId \"zombieNobody\" is no EnemyId of Enemy.csv, so wave 1 of Level_001 goes on without its enemy",
            $"{shop}:{File.ReadAllLines(shop).Length}:4: shop_plant_nobody's ContentId \"plant_nobody\" is no Id of Plants.csv or Id of Weapons.csv",
            $"{vip}:5:6: 2's IncludedItems \"shop_weapon_deserteagle;shop_weapon_vector\" is no Id of ShopItems.csv, " +
                "so the VIP panels show the id itself for its name at VIP level 2, and no picture of it",
            $"{vip}:4:7: 1's Rewards \"plant_nowhere\" is no ContentId of ShopItems.csv, so reaching VIP level 1 gives nothing for it",
            $"{gifts}:3:13: gift_01_newbie's Rewards \"weapon_nobody\" is no Id nor ContentId of ShopItems.csv, " +
                "so the claim gives nothing for it, and tells the player \"weapon_nobody未能放入背包\"",
            $"{gifts}:3:9: gift_01_newbie's HideCondition \"plant_nowhere\" is no Id nor ContentId of ShopItems.csv, " +
                "which the player can never own, so the package is never hidden",
            $"{levels}:5:4: Level_001's SceneName \"LevelScene_X\" names no scene",
            $"{armour}:3:5: roadblock,1's AttachNode \"Visuals/Walker/Hat\" is no node of Enemies/RoadblockZombie, the model of zombieRoadbBlock_Lv1",
            $"{boxes}:1: has no column BoxIconPath, so no box shows its picture: the header's \"BoxIcon\" in cell 6 names no column, and may be meant for it",
        ], game.Watch.Lines.Where(line => line.StartsWith(resources.Path, StringComparison.Ordinal)));
        // The shop keeps a VIP item for its level by its own table, whatever the VIP table lists.
        Assert.Equal(2, Game.Model<ShopModel>().GetShopItem("shop_weapon_deserteagle")!.VipRequired);
    }

    /// <summary>
    /// A line of a table, as a player might leave it, and what the start says of it, a line each; none for what the game reads as meant.
    /// A line of -N cuts the table before its line N, a line of 0 deletes the first, and no text deletes the line. A line said of another
    /// table begins with its file.
    /// </summary>
    public static TheoryData<string, int, string?, string?> BrokenRows => new()
    {
        // A table with no rows is said once, and the rows of other tables that name its rows are not looked into.
        { "Plants", -3, "", " the table has no rows, so the game has no plant" },
        { "Enemy", -3, "", " the table has no rows, so no wave finds its enemies, and none is placed" },
        { "Wave", -3, "", " the table has no rows, so no battle has an enemy, and each is won without one" },
        // Another table of armour beside it still arms the enemies that it holds.
        { "Enemy_Armor", -3, "", " the table has no rows, so every enemy that would wear its armour fights bare" },
        { "VipTable", -1, "", " the table has no rows, so the game has no VIP level" },
        { "GiftPackageConfig", -3, "", " the table has no rows, so the game takes its packages from Config/GiftPackageConfig.json" },
        { "PlantUpgrade", -1, "", " the table has no rows, so no plant finds the figures of its levels" },
        { "WeaponUpgrade", -3, "", " the table has no rows, so no weapon finds the figures of its levels" },
        { "LevelConfig", -1, "", " the table is empty, so the game plays ten levels of its own" },
        { "LevelConfig", 1, "Id,LevelName,LevelDescription,SceneName,Difficulty,RewardCoins,MaxInGameCoins,MaxBulletDrops,MaxSunlightDrop,BaseHealth,InitialSunlight,InitialBaseHealth",
            "1: has no column MaxBulletDrop, so the game reads none of its rows, and no level can be started: the header's \"MaxBulletDrops\" in cell 8 names no column, and may be meant for it" },
        { "LevelConfig", 1, "ID,LevelName,LevelDescription,SceneName,Difficulty,RewardCoins,MaxInGameCoins,MaxBulletDrop,MaxSunlightDrop,BaseHealth,InitialSunlight,InitialBaseHealth",
            "1: has no column Id, so the game reads none of its rows, and no level can be started: the header's \"ID\" in cell 1 differs from it in letter case alone, which the game does not pass over" },

        // The rest of the file is one cell: no level has an enemy, and nothing is said of the rows of other tables that it swallows.
        { "Wave", 5, "Level_001,1,zombieNormal_Lv1,\"4,5,Start_1,30", $"5:4: {Unclosed}" },
        { "Plants", 5, "plant_gourdguardian,葫芦卫士,\"皮厚心宽,A,10,plant_gourdguardian", $"5:3: {Unclosed}" },
        // A table read by the place of each column reads quotes as every other: a quoted comma is part of its cell.
        { "VipTable", 4, "1,5,168,\"绿叶园丁,100,shop_plant_cornwarrior,weapon_uzi", $"4:4: {Unclosed}" },
        {
            "VipTable", 4, "\"1\",\"5\",\"168\",\"绿叶园丁\",\"100\",\"shop_plant_cornwarrior\",\"weapon_uzi,plant_boomtree\"",
            "4:7: 1's Rewards \"weapon_uzi,plant_boomtree\" is no ContentId of ShopItems.csv, so reaching VIP level 1 gives nothing for it"
        },
        // Its quote closes at the next row's, whose own closing quote is then left open: the row that runs on is the one to mend.
        {
            "BlindBoxConfig", 4,
            "weapon_box_001,武器盲盒,Weapon,包含各种强力武器的神秘盲盒,十连抽必出S级或更好的武器,UI/BlindBox/weapon_box_icon,200,1800,1,\"weapon_mp5,weapon_bison",
            $"4:10: {Unclosed}"
        },
        { "Enemy", 4, "zombieNormal_Lv1,120,15,0.8,1.5,1.5,Enemies/PlainZombie,", "4: the row has 8 cells where 9 are needed, so the game leaves it out" },
        { "PlantUpgrade", 3, "plant_peashooter,1,100,50,1,300,0,1,20,40,0.1,", "3: the row has 12 cells where the header has 13, so the game takes the default for AttackRange" },
        { "Wave", 5, "Level_001,1,zombieNormal_Lv1,4,5,Start_1", "5: the row has 6 cells where 7 are needed, so the game leaves it out" },
        { "WeaponUpgrade", 3, "weapon_doctor,1,100,0,1,25,30,3,8,1.3,", "3: the row has 11 cells where 12 are needed, so the game leaves it out" },
        { "Enemy_Armor", 4, "roadblock,2,145", "4: the row has 3 cells where 6 are read, so the game reads no further row of the table" },
        // An enemy's id gives its armour, whatever the enemy table's armour columns say.
        {
            "Enemy", 43, "zombieFly_Lv10,340,25,1,1.5,1.96,Enemies/BalloonZombie,balloon,10\nzombieMetalBucket_Lv12,1200,40,0.8,1.5,1.5,Enemies/BucketZombie,,0",
            "44:1: zombieMetalBucket_Lv12's armour \"metalBucket,12\", which its id gives, is no ArmorId and ArmorLevel of Enemy_*.csv"
        },
        // Without its id column the loader skips the table: that is said once, and not again at each armoured enemy.
        {
            "Enemy_Armor", 1, "ArmourId,ArmorLevel,Durability,BreakPrefab,AttachNode,BlockDamageToBody",
            "1: has no column ArmorId, so the game reads none of the table, and every enemy that would wear its armour fights bare: the header's \"ArmourId\" in cell 1 names no column, and may be meant for it"
        },
        { "Wave", 5, "Level_001,1,zombieNormal_Lv1,4,5,Start_9,30", "5:6: Level_001's SpawnPointName \"Start_9\" is no spawn point of LevelScene_1, which the game passes over: every enemy of the level comes at one of Start_1, Start_2, Start_3, Start_4, Start_5 in turn" },

        // A line that names the separator is passed over, and said; a table pasted under itself is said at its second header, which
        // the game passes over with the notes under it, and then at each row whose id the rows above have.
        { "Plants", 1, "sep=,\nId,Name,Description,Rarity,MaxLevel,IconPath", "1: the first line \"sep=,\" names the separator, as one spreadsheet writes it: the game passes over it and reads the header on line 2" },
        {
            "Buffs", 1, "sep=;\nName,Description,Value,BuffType",
            "1: the first line \"sep=;\" says that cells are separated by \";\", but the game separates them at commas only: it passes over the line and reads each of the others as its commas divide it"
        },
        {
            "Buffs", -5, "\uFEFFName,Description,Value,BuffType\n名字,描述,数值,类型\n精准,弹道更加集中,0.2,Accuracy",
            "5: the header stands here again, as when the table is pasted under itself: the game passes over it and the notes line after it, and reads the rows below\n" +
            "7:1: Name \"精准\" is that of line 3 too, so the game finds only that row by it"
        },
        // Pasted whole, with the line that names the separator above the header: both are passed over, and said as one.
        {
            "VipTable", -9, "\uFEFFsep=,\nLevel,RequiredAdCount,DowngradeTimeHours,Description,DailyOutGameCoins,IncludedItems,Rewards\n等级,x,x,x,x,x,x\n1,3,48,VIP1,50,,",
            "9: the line \"sep=,\" and the header under it stand here again, as when the table is pasted under itself: the game passes over them and the notes line after them, and reads the rows below\n" +
            "12:1: Level \"1\" is that of line 4 too, so the game finds only that row by it"
        },
        {
            "WeaponUpgrade", 13, "\uFEFFWeaponId,Level,OutGameUpgradeCost,InGameUpgradeCost,ADCost,AttackPower,AttackRange,AttackSpeed,MagazineSize,ReloadTime,BuffIds,BulletConsume\nweapon_g45,1,100,0,1,28,30,4,15,1.3,,1",
            "13: the header stands here again, as when the table is pasted under itself: the game passes over it and reads the rows below"
        },
        // A carriage return alone within quotes is a line break of the cell.
        { "LevelConfig", 3, "Level_Tutorial_001,新手训练,\"种下第一株植物，\r再亲自上阵，把僵尸挡在门外。\",Prototype_Tutorial,1,100,20,60,100,100,300,100", null },

        // A comma in a description: its other cells are read one column on, the icon among them, of which nothing more is said.
        { "Plants", 5, "plant_gourdguardian,葫芦卫士,皮厚心宽,替伙伴挡住啃咬,A,10,plant_gourdguardian", $"5: the row has 7 cells where the header has 6: {CommaTooMany}" },
        { "VipTable", 4, "1,5,168,绿叶园丁,二级,100,shop_plant_cornwarrior,weapon_uzi", $"4: the row has 8 cells where the header has 7: {CommaTooMany}" },

        // A second row of an id, here after the last, is never found.
        { "Buffs", -5, "精准,又一个,0.3,Accuracy", "5:1: Name \"精准\" is that of line 3 too, so the game finds only that row by it" },
        {
            "VipTable", 5, "1,8,144,花圃卫士,180,shop_weapon_deserteagle,plant_boomtree",
            "5:1: Level \"1\" is that of line 4 too, so the game finds only that row by it\n6:1: the table has no row of level 2, so the player rises no higher than level 1"
        },
        {
            "Plants", 14,
            "plant_ultrapeashooter,超级豌豆射手,一口气倾泻整串豆弹的王牌,SSSR,10,plant_ultrapeashooter\nplant_peashooter,豌豆射手,又一株,A,10,plant_peashooter",
            "15:1: Id \"plant_peashooter\" is that of line 3 too, so the game finds only that row by it"
        },

        // A number that is none takes its column's default; one that the loader cannot do without costs the row.
        { "Wave", 5, "Level_001,1,zombieNormal_Lv1,4O,5,Start_1,30", "5:4: Level_001's EnemyCount \"4O\" is no whole number, so the game takes its default, 1" },
        {
            "LevelConfig", 4, "Level_001,门前草坪,几只僵尸沿着小路晃了过来。,LevelScene_1,1,300,abc,120,60,100,300,100",
            "4:7: Level_001's MaxInGameCoins \"abc\" is no whole number, so the game takes its default, 50"
        },
        { "Enemy", 4, "zombieNormal_Lv1,12O,15,0.8,1.5,1.5,Enemies/PlainZombie,,0", "4:2: zombieNormal_Lv1's Hp \"12O\" is no number, so the game takes its default, 100" },
        {
            "PlantUpgrade", 5, "plant_peashooter,3,2O30,50,2,375,0,1.1,26,52,0.1,,7.4",
            "5:3: plant_peashooter's OutGameUpgradeCost \"2O30\" is no whole number, so the game takes its default, 100"
        },
        {
            "VipTable", 3, "0,3,0,新芽园丁,NaN,,\n1,5,168h,绿叶园丁,100,shop_plant_cornwarrior,weapon_uzi",
            "3:5: 0's DailyOutGameCoins \"NaN\" is no whole number, so the game leaves the row out\n" +
            "4:3: 1's DowngradeTimeHours \"168h\" is no number, so the game leaves the row out"
        },

        // A blank line, a trailing comma, an empty number, which means the default, and an enemy table without the armour column that
        // the game never reads, are read as meant.
        { "Wave", 5, "\nLevel_001,1,zombieNormal_Lv1,,5,Start_1,30,", null },
        { "Enemy", 1, "EnemyId,Hp,Attack,AttackSpeed,AttackRange,MoveSpeed,PrefabName,Armour,ArmorLevel", null },
        // A row of empty cells, as a spreadsheet leaves a cleared row, is a blank line, also where every number must be one.
        { "WeaponUpgrade", 5, "weapon_doctor,3,230,0,2,31,30,3.2,9,1.3,,1\n,,,,,,,,,,,", null },

        // A number that no column can mean is none: not a number, not finite, or below what a count or a price can be. A wave of no
        // enemy would lock the tutorial's switch to the shooter, and a later one would be passed over.
        { "Wave", 5, "Level_001,1,zombieNormal_Lv1,4,NaN,Start_1,30", "5:5: Level_001's EnemySpawnDelay \"NaN\" is no number, so the game takes its default, 1" },
        { "PlantUpgrade", 3, "plant_peashooter,1,100,50,1,300,0,1,20,40,0.1,,Infinity", "3:13: plant_peashooter's AttackRange \"Infinity\" is no number, so the game takes its default, 0" },
        { "Enemy", 4, "zombieNormal_Lv1,120,15,0.8,1.5,1e400,Enemies/PlainZombie,,0", "4:6: zombieNormal_Lv1's MoveSpeed \"1e400\" is no number, so the game takes its default, 3" },
        { "Wave", 5, "Level_001,1,zombieNormal_Lv1,-5,5,Start_1,30", "5:4: Level_001's EnemyCount \"-5\" is below 0, so the game takes its default, 1" },
        {
            "Wave", 3, "Level_Tutorial_001,1,zombieNormal_Tutorial,0,6,Start_3,10",
            "3:4: Level_Tutorial_001's EnemyCount \"0\" leaves wave 1 of Level_Tutorial_001 with no enemy, so the game takes its default"
        },
        {
            "BlindBoxConfig", 4,
            "weapon_box_001,武器盲盒,Weapon,包含各种强力武器的神秘盲盒,十连抽必出S级或更好的武器；累计20次起每抽必出SS级，40次起必出SSR级,UI/BlindBox/weapon_box_icon,-200,1800,1,\"weapon_mp5,weapon_bison,weapon_500,weapon_ak47\"",
            "4:7: weapon_box_001's SinglePrice \"-200\" is below 0, so the game takes its default, 100"
        },
        { "PlantUpgrade", 3, "plant_peashooter,1,-100,50,1,300,0,1,20,40,0.1,,7", "3:3: plant_peashooter's OutGameUpgradeCost \"-100\" is below 0, so the game takes its default, 100" },
        {
            "ShopItems", 15, "shop_weapon_doctor,园丁手枪,朴实的老伙计，永远不缺子弹,weapon_doctor,-100,0,false,1,1,true,0,weapon_doctor,A",
            "15:5: shop_weapon_doctor's RequiredCoins \"-100\" is below 0, so the game takes 0, and the item can never be bought with coins"
        },
        {
            "WeaponUpgrade", 3, "weapon_doctor,1,-100,0,1,25,30,3,8,1.3,,1",
            "3:3: weapon_doctor's OutGameUpgradeCost \"-100\" is below 0, so the game refuses the upgrade from that level"
        },
        // A home base's health of 0, which play passes over, is none.
        {
            "LevelConfig", 4, "Level_001,门前草坪,几只僵尸沿着小路晃了过来。,LevelScene_1,1,300,60,120,60,0,300,0",
            "4:10: Level_001's BaseHealth \"0\" is not above 0, so the game takes its default, 100\n" +
            "4:12: Level_001's InitialBaseHealth \"0\" is not above 0, so the game takes the row's BaseHealth"
        },
        // A truth cell in the words of its table, or reported with what the game takes; a reward's count that is no number is 1.
        {
            "GiftPackageConfig", 3,
            "gift_01_newbie,新手礼包,欢迎来到花园！,0,1,ture,YES ,0,,,,nope,plant_sunflower:x;plant_peashooter:1;weapon_g45:1,UI/Gift/新手礼包,UI/Gift/新手礼包-展开,,0",
            "3:6: gift_01_newbie's IsActive \"ture\" is no truth value (true, 1, 是, yes, false, 0, 否, no), so the game takes true\n" +
            "3:12: gift_01_newbie's IsDefaultShow \"nope\" is no truth value (true, 1, 是, yes, false, 0, 否, no), so the game takes false\n" +
            "3:13: gift_01_newbie's Rewards \"plant_sunflower:x;plant_peashooter:1;weapon_g45:1\" gives plant_sunflower a count of \"x\", which is no whole number, so the game gives 1 of it"
        },
        // A reward cell as the claim reads it: an entry without its count or its id is dropped, a type without rarity, name and
        // description is passed over, and an id that names nothing and is no coin's is paid in coins, as the claim does.
        {
            "GiftPackageConfig", 3,
            "gift_01_newbie,新手礼包,欢迎来到花园！,0,1,true,true,0,,,,false,Plant_Sunflower:1;plant_peashooter:;weapon_g45:1:Weapon;:2;gem:4:material:A:宝石:四颗,UI/Gift/新手礼包,UI/Gift/新手礼包-展开,,0",
            $"3:13: gift_01_newbie's Rewards \"{NewbieRewards}\" has the entry \"plant_peashooter:\" without its count, so the game drops it, and the claim gives nothing for it\n" +
            $"3:13: gift_01_newbie's Rewards \"{NewbieRewards}\" has the entry \"weapon_g45:1:Weapon\" of 3 parts, so the game reads only its id and count: " +
            "it reads a type, rarity, name and description only when all four follow\n" +
            $"3:13: gift_01_newbie's Rewards \"{NewbieRewards}\" has the entry \":2\" without its id, so the game drops it, and the claim gives nothing for it\n" +
            "3:13: gift_01_newbie's Rewards \"Plant_Sunflower\" is no Id nor ContentId of ShopItems.csv, and no coin reward, so the claim pays 1 coin in its place"
        },
        // JSON cut short, as the shipped newbie cell without its "]", is read as entries of id and count made of its pieces, which
        // name nothing: the claim pays a coin for them all.
        {
            "GiftPackageConfig", 3,
            "gift_01_newbie,新手礼包,欢迎来到花园！,0,1,true,true,0,,,,false,\"[{\"\"itemId\"\":\"\"plant_sunflower\"\",\"\"itemCount\"\":1},{\"\"itemId\"\":\"\"plant_peashooter\"\",\"\"itemCount\"\":1}," +
            "{\"\"itemId\"\":\"\"weapon_g45\"\",\"\"itemCount\"\":1}\",UI/Gift/新手礼包,UI/Gift/新手礼包-展开,,0",
            "3:13: gift_01_newbie's Rewards \"[{\"itemId\":\"plant_sunflower\",\"itemCount\":1},{\"itemId\":\"plant_peashooter\",\"itemCount\":1},{\"itemId\":\"weapon_g45\",\"itemCount\":1}\" " +
            "is JSON that cannot be read (it is cut short: a '[' is never closed), so the game reads its text as entries of the form id:count, " +
            "which name no shop item: the claim pays 1 coin in place of all that it lists"
        },
        // A count below 1: the inventory takes none, while the plant is unlocked; a coin line pays nothing.
        {
            "GiftPackageConfig", 3,
            "gift_01_newbie,新手礼包,欢迎来到花园！,0,1,true,true,0,,,,false,plant_sunflower:0;coin_50:-50,UI/Gift/新手礼包,UI/Gift/新手礼包-展开,,0",
            "3:13: gift_01_newbie's Rewards \"plant_sunflower:0;coin_50:-50\" gives plant_sunflower a count of 0, which the inventory does not take, so the claim " +
            "gives none of it and tells the player that it was not put into the inventory, though the plant or weapon that it names is unlocked all the same\n" +
            "3:13: gift_01_newbie's Rewards \"plant_sunflower:0;coin_50:-50\" gives coin_50 a count of -50, so the claim pays nothing for it"
        },
        // A package's id with a character that cannot be seen is said at its own row first; what names it points there.
        {
            "GiftPackageConfig", 4,
            "gift_02_weapon_starter\u200B,入门武器礼包,野牛与夜莺两把冲锋枪。,3,1,true,false,100,weapon_bison;weapon_mp5,,weapons,true,weapon_bison:1;weapon_mp5:1,UI/Gift/入门武器礼包,UI/Gift/入门武器礼包-展开,,0",
            "4:1: gift_02_weapon_starter's PackageId \"gift_02_weapon_starter\\u200B\" holds a character that cannot be seen, which the game keeps, " +
            "so nothing that names gift_02_weapon_starter finds it\n" +
            "5:10: gift_03_weapon_advanced's PrerequisitePackageId \"gift_02_weapon_starter\" is no PackageId of GiftPackageConfig.csv, " +
            "though GiftPackageConfig.csv:4 has it with a character that cannot be seen, so it is never met, and the package is never shown"
        },
        // A box's guaranteed entry is one of its own entries: one of no box, or of another box, is never drawn as its guarantee.
        {
            "BlindBoxConfig", 3,
            "plant_box_001,植物盲盒,Plant,包含各种稀有植物的神秘盲盒,十连抽必出S级,UI/BlindBox/plant_box_icon,100,900,1,\"plant_frostshooter,plant_doubleshoter,weapon_mp5\"",
            "3:10: plant_box_001's GuaranteedItems \"plant_doubleshoter\" is no ItemId that BlindBoxItems.csv gives BoxId plant_box_001, " +
            "so no ten-draw of the box gives it as its guaranteed entry\n" +
            "3:10: plant_box_001's GuaranteedItems \"weapon_mp5\" is no ItemId that BlindBoxItems.csv gives BoxId plant_box_001, " +
            "so no ten-draw of the box gives it as its guaranteed entry"
        },
        {
            "ShopItems", 3, "shop_plant_peashooter,豌豆射手,稳稳吐出豆子的可靠射手,plant_peashooter,100,1,yes,1,1, TRUE ,0,plant_peashooter,A",
            "3:7: shop_plant_peashooter's IsLimitedTime \"yes\" is no truth value (true, false), so the game takes false"
        },
        // An armour's cell takes only those two words, and any other text is false; a box's kind and an entry's are one of the kinds,
        // in any letter case, or the plants that play takes for any other.
        {
            "Enemy_Armor", 32, "balloon,10,350,,Visuals/FlyingZombie/Balloon,1\nballoon,11,400,,Visuals/FlyingZombie/Balloon,是",
            "32:6: balloon's BlockDamageToBody \"1\" is no truth value (true, false), so the game takes false\n" +
            "33:6: balloon's BlockDamageToBody \"是\" is no truth value (true, false), so the game takes false"
        },
        {
            "BlindBoxConfig", 3,
            "plant_box_001,植物盲盒,Plnat,包含各种稀有植物的神秘盲盒,十连抽必出S级,UI/BlindBox/plant_box_icon,100,900,1,\"plant_frostshooter,plant_chomper\"",
            "3:3: plant_box_001's BoxType \"Plnat\" names none of Plant, Weapon, Mixed, so the game takes Plant"
        },
        {
            "BlindBoxItems", 35, "weapon_scar,mixed_box_001,Wepon,shop_weapon_scar,5,1",
            "35:3: weapon_scar's Type \"Wepon\" names none of Plant, Weapon, Mixed, so the game takes Plant"
        },
        // A gun's figure that play takes only above 0 is kept in its row, and play goes on with the gun's own.
        {
            "WeaponUpgrade", 4, "weapon_doctor,2,160,0,1,0,30,0,-8,1.3,,0",
            "4:6: weapon_doctor's AttackPower \"0\" is below 1, so play keeps the gun's own damage\n" +
            "4:8: weapon_doctor's AttackSpeed \"0\" is not above 0, so play keeps the gun's own rate of fire\n" +
            "4:9: weapon_doctor's MagazineSize \"-8\" is below 1, so play keeps the gun's own magazine\n" +
            "4:12: weapon_doctor's BulletConsume \"0\" is below 1, so play keeps the gun's own bullets a shot"
        },

        // An id and a header cell that the loader takes as they stand, with the blank that a spreadsheet leaves; where it trims them
        // they are read as meant, and what names them finds them.
        {
            "LevelConfig", 4, "Level_001 ,门前草坪,几只僵尸沿着小路晃了过来。在路边种好植物，守住家门！,LevelScene_1,1,300,60,120,60,100,300,100",
            "4:1: Level_001's Id \"Level_001 \" has a blank at its end, which the game keeps, so the game finds no level Level_001, nor any wave of it"
        },
        {
            "Weapons", 3, "weapon_doctor ,园丁手枪,朴实的老伙计，永远不缺子弹,A,10,Pistol",
            "3:1: weapon_doctor's Id \"weapon_doctor \" has a blank at its end, which the game keeps, so nothing that names weapon weapon_doctor finds it"
        },
        {
            "ShopItems", 15, "shop_weapon_doctor,园丁手枪,朴实的老伙计，永远不缺子弹, weapon_doctor,100,0,false,1,1,true,0,weapon_doctor,A",
            "15:4: shop_weapon_doctor's ContentId \" weapon_doctor\" has a blank at its start, which the game keeps, so the item finds no plant or weapon weapon_doctor\n" +
            "15:12: shop_weapon_doctor's IconPath \"weapon_doctor\" names no picture at UI/ShopItems/Plant/weapon_doctor"
        },
        { "Wave", 5, "Level_001 ,1,zombieNormal_Lv1,4,5,Start_1 ,30", null },
        // An id that a spreadsheet's formula has lost is said at its own row first, then once for the rows that name the id that it was.
        {
            "LevelConfig", 4, "#REF!,门前草坪,几只僵尸沿着小路晃了过来。在路边种好植物，守住家门！,LevelScene_1,1,300,60,120,60,100,300,100",
            "4:1: #REF! has no row in Wave.csv, so its battle has no enemy, and is won without one\n" +
            "Wave.csv:5:1: Level_001's LevelId \"Level_001\" is no Id of LevelConfig.csv, so its enemies come in no battle; lines 6 to 11 name it too"
        },
        // So is a plant's id renamed in its own row, before the upgrade and shop rows that name the old one.
        {
            "Plants", 3, "plant_pea,豌豆射手,稳稳吐出豆子的可靠射手,A,10,plant_peashooter",
            "3:1: plant_pea's Id \"plant_pea\" is no ContentId of ShopItems.csv\n" +
            "3:1: plant_pea's Id \"plant_pea\" names no picture at UI/ShopItems/Plant/plant_pea\n" +
            "PlantUpgrade.csv:3:1: plant_peashooter's PlantId \"plant_peashooter\" is no Id of Plants.csv; lines 4 to 12 name it too\n" +
            "ShopItems.csv:3:4: shop_plant_peashooter's ContentId \"plant_peashooter\" is no Id of Plants.csv or Id of Weapons.csv"
        },
        // And a blind box's, before the entries that name the old one, which are said once.
        {
            "BlindBoxConfig", 3,
            "plant_box,植物盲盒,Plant,包含各种稀有植物的神秘盲盒,十连抽必出S级或更好的植物,UI/BlindBox/plant_box_icon,100,900,1,\"plant_frostshooter,plant_doubleshooter,plant_boomtree,plant_chomper\"",
            string.Join('\n', new[] { "frostshooter", "doubleshooter", "boomtree", "chomper" }.Select(plant =>
                $"3:10: plant_box's GuaranteedItems \"plant_{plant}\" is no ItemId that BlindBoxItems.csv gives BoxId plant_box, so no ten-draw of the box gives it as its guaranteed entry")) +
            "\nBlindBoxItems.csv:3:2: plant_peashooter's BoxId \"plant_box_001\" is no BoxId of BlindBoxConfig.csv; lines 4 to 12 name it too"
        },
        {
            "BlindBoxItems", 1, "ItemId,BoxId ,Type,ShopItemId,Weight,MaxQuantity",
            "1:2: the header's \"BoxId \" has a blank at its end, which the game keeps: it names no column BoxId, so no blind box has anything to draw"
        },
        {
            "BlindBoxConfig", 1, "BoxId,BoxName,BoxType,Description,WinningRules,BoxIconPath\u00A0,SinglePrice,TenDrawPrice,GuaranteedItemCount,GuaranteedItems",
            "1:6: the header's \"BoxIconPath\\u00A0\" has a blank at its end, which the game keeps: it names no column BoxIconPath, so no box shows its picture"
        },

        // A header that does not name the columns read: the notes' line taken for it, which drops the first row; a column named twice,
        // of which the game reads one; and a table read by position whose columns have moved.
        // The header is the notes' line when the line after it is a row of data, English or Chinese as the notes are.
        {
            "Wave", 0, "",
            "3:2: Level_Tutorial_001 has no row of wave 1, so no enemy comes at that wave, and the battle waits at it\n1: " + NotesForHeader("Level_Tutorial_001")
        },
        { "PlantUpgrade", 0, "", "3:2: plant_peashooter has no row of level 1, so it has no figures at that level\n1: " + NotesForHeader("plant_peashooter") },
        { "GiftPackageConfig", 0, "", "1: " + NotesForHeader("gift_01_newbie") },
        { "Wave", 2, "Level_Tutorial_001\u200B,1,zombieNormal_Tutorial,5,6,Start_3,10", "1: " + NotesForHeader("Level_Tutorial_001\u200B") },
        // What the level table says of its lost row comes before the waves that name the level.
        {
            "LevelConfig", 2, null,
            "1: " + NotesForHeader("Level_Tutorial_001") + "\n" +
            "Wave.csv:3:1: Level_Tutorial_001's LevelId \"Level_Tutorial_001\" is no Id of LevelConfig.csv, so its enemies come in no battle; line 4 names it too"
        },
        // A column that a header lacks, or names with a blank that the game keeps, is said with what the game does without it.
        {
            "BlindBoxConfig", 1, "BoxId,BoxName,BoxType,Description,WinningRules,BoxIconPath,SinglePrice ,TenDrawPrice,GuaranteedItemCount,Guaranteed",
            "1:7: the header's \"SinglePrice \" has a blank at its end, which the game keeps: it names no column SinglePrice, so a single draw of every box costs the default, 100\n" +
            "1: has no column GuaranteedItems, so no ten-draw carries a guaranteed entry: the header's \"Guaranteed\" in cell 10 names no column, and may be meant for it"
        },
        {
            "Wave", 1, "关卡ID,波次索引,敌人ID,敌人数量,生成延迟(秒),生成点名称,波次开始延迟(秒)",
            "1: has no column EnemySpawnDelay, so every row's EnemySpawnDelay is 1: the header's \"生成延迟(秒)\" in cell 5 names no column, and may be meant for it\n" +
            "1: has no column WaveStartDelay, so the countdown before each wave is its first row's EnemySpawnDelay, and the wave starts by itself when it ends: the header's \"波次开始延迟(秒)\" in cell 7 names no column, and may be meant for it"
        },
        // A heading a letter or two from a column's name, with more around it, or cut short, is named as the one that was likely meant.
        {
            "Enemy", 1, "EnemyId,Hp,Attack,AttackSpeed,AttackRnage,MoveSpeeed,PrefabName,ArmorId,ArmorLevel",
            "1: has no column AttackRange, so every row's AttackRange is 2: the header's \"AttackRnage\" in cell 5 names no column, and may be meant for it\n" +
            "1: has no column MoveSpeed, so every row's MoveSpeed is 3: the header's \"MoveSpeeed\" in cell 6 names no column, and may be meant for it"
        },
        {
            "ShopItems", 1, "Id,Name,Description,ContentId,RequiredCoins,RequiredAdViews,IsLimitedTime,Discount,MaxPurchaseCount,IsLimitedPurchase,VipRequired,IconPath,稀有度",
            "1: has no column Rarity, so every row's Rarity is S: the header's \"稀有度\" in cell 13 names no column, and may be meant for it"
        },
        {
            "ShopItems", 1, "Id,Name,Description,ContentId,RequiredCoins,RequiredAdViews,IsLimitedTime,Discount,MaxPurchaseCount,IsLimitedPurchase,VipRequired,Icon,Rarity",
            "1: has no column IconPath, so every row's IconPath is empty, and no card shows its icon: the header's \"Icon\" in cell 12 names no column, and may be meant for it"
        },
        { "BlindBoxItems", 1, "ItemId,BoxId,Type,ShopItem,Weight,MaxQuantity", "1: has no column ShopItemId, so no entry finds its shop item, and no draw gives anything: the header's \"ShopItem\" in cell 4 names no column, and may be meant for it" },
        {
            "Enemy_Armor", 1, "ArmorId,ArmorLevel,Durable,BreakPrefab,AttachNode,BlockDamageToBody",
            "1: has no column Durability, so the game reads none of the table, and every enemy that would wear its armour fights bare: the header's \"Durable\" in cell 3 names no column, and may be meant for it"
        },
        // A heading far from every name, in another language or cut to letters of its own, is the one meant when it is the only one left.
        { "BlindBoxItems", 1, "ItemId,BoxId,Type,ShopItemId,Weight,MaxQty", "1: has no column MaxQuantity, so every row's MaxQuantity is 10: the header's \"MaxQty\" in cell 6 names no column, and may be meant for it" },
        {
            "LevelConfig", 1, "Id,LevelName,LevelDescription,SceneName,Difficulty,RewardCoins,MaxInGameCoins,MaxBulletDrop,MaxSunlightDrop,BaseHealth,初始阳光,InitialBaseHealth",
            "1: has no column InitialSunlight, so every row's InitialSunlight is 50: the header's \"初始阳光\" in cell 11 names no column, and may be meant for it"
        },
        {
            "Wave", 1, "LevelId,WaveIndex,EnemyId,EnemyCount,EnemySpawnDelay,SpawnPointName,EnemyCount",
            "1:4: the header names EnemyCount here and in cell 7, so the game reads the column in cell 7 only\n" +
            "1: has no column WaveStartDelay, so the countdown before each wave is its first row's EnemySpawnDelay, and the wave starts by itself when it ends"
        },
        // A header that lacks a cell of every row is said once, and not of each row.
        {
            "Wave", 1, "LevelId,WaveIndex,EnemyCount,EnemySpawnDelay,SpawnPointName,WaveStartDelay",
            "1: has no column EnemyId, so no wave finds its enemies, and none is placed\n" +
            "1: the header has 6 cells where every row has 7, so the game reads the rows' cells under the header's names as they stand: a cell of the header is missing"
        },
        {
            "VipTable", 1, "Level,DailyOutGameCoins,DowngradeTimeHours,Description,RequiredAdCount,IncludedItems,Rewards",
            "1:2: the header has \"DailyOutGameCoins\" where the game reads RequiredAdCount, since it reads each column of this table by its place\n" +
            "1:5: the header has \"RequiredAdCount\" where the game reads DailyOutGameCoins, since it reads each column of this table by its place"
        },

        // Rows that mean nothing sound: a level twice, of which the game finds the first, and a level missing, which has no figures.
        {
            "PlantUpgrade", 4, "plant_peashooter,2,160,50,1,335,0,1,23,46,0.1,,7.2\nplant_peashooter,2,5,50,1,335,0,1,23,46,0.1,,7.2",
            "5:1: PlantId and Level \"plant_peashooter,2\" are those of line 4 too, so the game finds only that row by them"
        },
        { "PlantUpgrade", 5, "", "6:2: plant_peashooter has no row of level 3, so it has no figures at that level" },
        // A level is read as the game reads it: an empty one is level 1, and so is one below 1, which then repeats level 1.
        { "PlantUpgrade", 3, "plant_peashooter,,100,50,1,300,0,1,20,40,0.1,,7", null },
        {
            "PlantUpgrade", 4, "plant_peashooter,0,160,50,1,335,0,1,23,46,0.1,,7.2",
            "4:2: plant_peashooter's Level \"0\" is below 1, so the game takes its default, 1\n" +
            "4:1: PlantId and Level \"plant_peashooter,1\" are those of line 3 too, so the game finds only that row by them\n" +
            "5:2: plant_peashooter has no row of level 2, so it has no figures at that level"
        },
        // A level's waves run from 1, a VIP's levels from 0, and a level table up to the highest level that the catalogue gives.
        { "Wave", 3, "", "4:2: Level_Tutorial_001 has no row of wave 1, so no enemy comes at that wave, and the battle waits at it" },
        { "Wave", 6, "", "7:2: Level_001 has no row of wave 2, so no enemy comes at that wave, and the battle waits at it" },
        {
            "LevelConfig", -14, "Level_011,加时赛,再守一夜。,LevelScene_10,5,2000,195,300,150,200,600,200",
            "14:1: Level_011 has no row in Wave.csv, so its battle has no enemy, and is won without one"
        },
        { "VipTable", 3, "", "4:1: the table has no row of level 0, so no advert ever counts towards level 1" },
        { "VipTable", 5, "", "6:1: the table has no row of level 2, so the player rises no higher than level 1" },
        {
            "PlantUpgrade", 12, "",
            "11:2: plant_peashooter has no row of level 10, which its MaxLevel in Plants.csv reaches, so it is upgraded no further than level 9"
        },
        {
            "WeaponUpgrade", 12, "",
            "11:2: weapon_doctor has no row of level 10, which its MaxLevel in Weapons.csv reaches, so it is upgraded no further than level 9"
        },
    };

    private const string NewbieRewards = "Plant_Sunflower:1;plant_peashooter:;weapon_g45:1:Weapon;:2;gem:4:material:A:宝石:四颗";

    private static string NotesForHeader(string row) =>
        $"the line after the header is a row of data ({TableFault.Quoted(row)}), which the game passes over as the notes, so the row is lost: the line that names the columns, or the notes line, is missing";

    /// <summary>
    /// A row that its loader cannot read whole is reported once, by its file and line, and the cell where a quote opens that is never
    /// closed; what follows from it in other rows and tables is not. The game still starts, on the rows that it can read, once the
    /// window has shown how many lines the start wrote and the first of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenRows))]
    public void AStartReportsARowThatItsLoaderCannotReadWhole(string table, int line, string? text, string? expected)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf($"Data/{table}.csv");
        string[] lines = File.ReadAllLines(file);
        if (line >= 0)
        {
            if (line > 0 && text is not null)
                lines[line - 1] = text;
            int deleted = line == 0 ? 1 : text is null ? line : 0;
            File.WriteAllLines(file, lines.Where((_, at) => at + 1 != deleted));
        }
        else
        {
            File.WriteAllText(file, string.Concat(lines.Take(-line - 1).Select(kept => kept + "\n")) + text);
        }
        using var game = Playtest.InScene("Dev_Widgets", new PlaytestOptions { ResourceDirectory = resources.Path });

        string Said(string said) => Regex.IsMatch(said, @"^\w+\.csv:") ? resources.PathOf($"Data/{said}") : $"{file}:{said}";
        string[] said = expected is null ? [] : [.. expected.Split('\n').Select(Said)];
        Assert.Equal(said, game.Watch.Lines.Where(line => line.StartsWith(resources.Path, StringComparison.Ordinal)));
        Assert.Equal(said is [] ? [] : [StartUpTests.TableNoticeHeading(said.Length), .. said.Take(TableNoticePanel.Listed)], StartUpTests.TableNoticeTexts());
    }

    /// <summary>
    /// An id with a character that cannot be seen looks like the id that another table names: its own row is said first, and each row
    /// that names what it looks like points there. A cell that holds such a character shows it by its code.
    /// </summary>
    [Fact]
    public void AnIdWithACharacterThatCannotBeSeenIsSaidAtItsOwnRowFirst()
    {
        using var resources = TemporaryFolder.WithResources();
        string enemies = resources.ReplaceLine("Enemy", 35, "zombieFly_Lv2\u200B,110,13,1,1.5,1.64,Enemies/BalloonZombie,balloon,2");
        string waves = resources.ReplaceLine("Wave", 83, "Level_006,6,zombieFly_Lv2\uFEFF,2,4,Start_1,12");
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });

        Assert.Equal(
        [
            $"{enemies}:35:1: zombieFly_Lv2's EnemyId \"zombieFly_Lv2\\u200B\" holds a character that cannot be seen, which the game keeps, " +
            "so nothing that names zombieFly_Lv2 finds it",
            $"{waves}:74:3: Level_006's EnemyId \"zombieFly_Lv2\" is no EnemyId of Enemy.csv, though Enemy.csv:35 has it with a character that cannot be seen, so wave 3 of Level_006 goes on without its enemy",
            $"{waves}:83:3: Level_006's EnemyId \"zombieFly_Lv2\\uFEFF\" is no EnemyId of Enemy.csv, so wave 6 of Level_006 goes on without its 2 enemies",
        ], TableCheck.Run().Select(fault => fault.ToString()));
    }

    /// <summary>
    /// A table that the game cannot run without stops it when it is read: a weapon level's cell that is no number, an empty one too, and
    /// a header that lacks a column that the loader needs, which the player sees there, also when no row is long enough to be read. The
    /// start has said where before then, once a row, and for a header only that: what its rows would do in play is beside the point. A
    /// line of -1 writes the whole table.
    /// </summary>
    [Theory]
    [InlineData("WeaponUpgrade", 5, "weapon_doctor,3,230,0,2,31,30,3.2,9,1.3O,,1", "5:10: weapon_doctor's ReloadTime \"1.3O\" is no number, so the game cannot read the table and stops")]
    [InlineData("WeaponUpgrade", 5, "weapon_doctor,3,230,0,2,31,30,3.2,9,,,1", "5:10: weapon_doctor's ReloadTime \"\" is no number, so the game cannot read the table and stops")]
    [InlineData(
        "Enemy", 1, "EnemyId,Hp,Hp,AttackSpeed,AttackRange,MoveSpeed,PrefabName,ArmorId,ArmorLevel",
        "1:2: the header names Hp here and in cell 3, so the game reads the column in cell 3 only\n1: has no column Attack, so the game cannot read the table and stops")]
    [InlineData(
        "Enemy", 1, "EnemyId,Notes,Hp,Attack,AttackSpeed,AttackRange,MoveSpeed,PrefabName,ArmorId,ArmorLevel",
        "3: the row has 9 cells where 10 are read, so the game cannot read the table and stops")]
    [InlineData(
        "ShopItems", 1, "Id,Name,Description,ContentId,RequiredCoins ,RequiredAdViews,IsLimitedTime,Discount,MaxPurchaseCount,IsLimitedPurchase,VipRequired,IconPath,Rarity",
        "1:5: the header's \"RequiredCoins \" has a blank at its end, which the game keeps: it names no column RequiredCoins, so the game cannot read the table and stops")]
    [InlineData(
        "Buffs", -1, "Name,Description,Value,Kind\n名字,描述,数值,类型\n精准,弹道更加集中,0.1\n强击,子弹更有分量,0.15",
        "1: has no column BuffType, so the game cannot read the table and stops: the header's \"Kind\" in cell 4 names no column, and may be meant for it")]
    public void AStartReportsWhatStopsTheGame(string table, int line, string text, string expected)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = line < 0 ? resources.PathOf($"Data/{table}.csv") : resources.ReplaceLine(table, line, text);
        if (line < 0)
            File.WriteAllText(file, text + "\n");
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });

        Assert.Equal(expected.Split('\n').Select(said => $"{file}:{said}"), TableCheck.Run().Select(fault => fault.ToString()));
        Assert.Throws<FatalException>(() => TableRecords.Count(table));
    }

    /// <summary>
    /// A table whose byte-order mark says UTF-8 but that holds a row pasted in from the Chinese code page reads in neither: the start
    /// says its first such line once, and the check that a campaign runs finds it too, as the shop's cards would show that row unread.
    /// </summary>
    [Fact]
    public void ALineOfATableInNoEncodingIsAFaultOfTheTablesSaidOnce()
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf("Data/Plants.csv");
        string[] lines = File.ReadAllLines(file);
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        byte[] Bytes(IEnumerable<string> some, Encoding encoding) => encoding.GetBytes(string.Concat(some.Select(line => line + "\n")));
        File.WriteAllBytes(file, [.. Encoding.UTF8.Preamble, .. Bytes(lines[..4], Encoding.UTF8), .. Bytes(lines[4..5], Encoding.GetEncoding(54936)), .. Bytes(lines[5..], Encoding.UTF8)]);
        using var game = Playtest.InScene("Dev_Widgets", new PlaytestOptions { ResourceDirectory = resources.Path });

        string said = $"{file}:5: the line is no UTF-8, nor does the file read as Chinese in the code page GB18030, " +
            "so the game shows each character of it that it cannot read as the replacement character U+FFFD";
        Assert.Equal([said], game.Watch.Lines.Where(line => line.StartsWith(resources.Path, StringComparison.Ordinal)));
        game.App.MakeCurrent();
        Assert.Equal([said], TableCheck.Run().Select(fault => fault.ToString()));
    }

    /// <summary>An armour is looked up by its id and level, and hung where its row says: a wrong pair or node is a bare enemy.</summary>
    [Fact]
    public void EveryArmourHasTheRowOfItsLevelAndHangsOnItsEnemy()
    {
        using var app = TestApp.InScene();
        Dictionary<(string, string), string> nodes = Rows("Enemy_Armor").ToDictionary(row => (row["ArmorId"], row["ArmorLevel"]), row => row["AttachNode"]);
        Assert.All(Rows("Enemy").Where(row => row["ArmorId"] != ""), enemy =>
        {
            Assert.True(nodes.TryGetValue((enemy["ArmorId"], enemy["ArmorLevel"]), out string? node), $"{enemy["EnemyId"]} has no armour row");
            Assert.True(Resources.Require<SceneObject>(enemy["PrefabName"]).Transform.Find(node!) is not null, $"{enemy["EnemyId"]} has no {node}");
        });
    }

    [Fact]
    public void EveryShopItemHasTheIconOfItsKind()
    {
        using var app = TestApp.InScene();
        Assert.All(Rows("ShopItems"), item => Assert.True(
            Resources.Load<object>($"UI/ShopItems/{(item["ContentId"].StartsWith("weapon_") ? "Weapon" : "Plant")}/{item["IconPath"]}") is not null,
            $"{item["Id"]} has no icon {item["IconPath"]}"));
    }

    [Fact]
    public void WhateverIsSoldCanBeTakenIntoBattle()
    {
        using var app = TestApp.InScene();
        Assert.Equal(Column("Plants", "Id").Order(), PlantTowerTemplates.MapByPlantId().Keys.Append(RadishAlly.PlantId).Order());
        Assert.Equal(Column("Weapons", "Id").Order(), Guns.All.Select(gun => gun.Id).Order());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ALevelHasItsOwnSceneItsSpawnPointsAndUnbrokenWaves(string id)
    {
        using var game = Playtest.InScene(SceneOf(id), new PlaytestOptions { Prepare = () => Prefs.Secure.SetString(LevelModel.CURRENT_LEVEL_ID_KEY, id) });
        var waves = Game.Model<WaveEnemyModel>();
        List<WaveConfigData> rows = waves.GetWaveConfigsByLevel(id);

        Assert.Equal(id, Game.Ask(new GetLevelInfoBySceneQuery(Scenes.ActiveName))?.Id);
        Assert.Equal(Enumerable.Range(1, waves.GetTotalWaves(id)), rows.Select(row => row.waveIndex).Distinct());
        Assert.All(rows, row => Assert.True(row is { waveStartDelay: > 0f, enemyCount: > 0 }, $"wave {row.waveIndex}"));
        Assert.All(rows, row => Assert.NotNull(EnemySpawnerManager.Instance.GetSpawner(row.spawnPointName)?.GetSpawnNode()));

        // What the start's check knows of the scene's spawn points before it is built.
        Assert.Equal(SceneSpawnPoints.Current.Of(Scenes.ActiveName)!.Order(), SceneObject.FindComponents<EnemySpawner>().Select(spawner => spawner.spawnPointName).Order());

        // The tutorial leaves after its first wave. Winning its level would mark the guided menu as done too.
        Assert.True(waves.GetTotalWaves(id) > 1);
        Assert.Empty(SceneObject.Roots.SelectMany(UnheardClipEvents));
    }

    [Fact]
    public void EveryAssetBuildsAndEveryClipEventIsHeard()
    {
        using var app = TestApp.InScene();
        SceneObject[] templates = [.. OmbrelContent.Create().Assets.Keys.Select(Resources.Require<object>).OfType<SceneObject>()];
        Assert.Empty(templates.Where(template => template.Get<Tower>() is null).SelectMany(UnheardClipEvents).Distinct());

        // A plant's level is a template of its own, and gets its listeners when it is planted.
        using var battle = new TestBattle();
        Tower[] plants = [.. PlantTowerTemplates.MapByPlantId().Keys.Select((id, i) => PlantNursery.Place(id, Vector3.Right * (3f * i), 1))];
        battle.App.Run(1f);
        Assert.Empty(plants.SelectMany(plant => UnheardClipEvents(plant.Owner)));
    }

    [Fact]
    public void EveryResourceAndSoundThatTheCodeNamesExists()
    {
        using var app = TestApp.InScene();
        string[] paths =
            [.. s_Assemblies.SelectMany(StringsIn).Where(text => Regex.IsMatch(text, @"^(UI|Data|Config|Audio|Effects|Enemies|Input)/[\w/-]*\w$"))];
        Assert.DoesNotContain(paths.Distinct(), path => !Exists(path));

        // The rules do not know the sound bank: they play by plain names, which only their source shows as such.
        string[] sounds =
        [
            .. from file in Directory.EnumerateFiles(Path.Combine(TestFolder(), "../../../src/Ombrel.Game"), "*.cs", SearchOption.AllDirectories)
               from match in Regex.Matches(File.ReadAllText(file), @"(?:Sounds\.\w+\(|Sound\w* = )""(\w+)""")
               select match.Groups[1].Value,
        ];
        Assert.NotEmpty(sounds);
        Assert.DoesNotContain(sounds.Distinct(), name => Sounds.Clip(name) is null);

        static string TestFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;

        static bool Exists(string path) =>
            Resources.FilePath(path) is not null || Resources.Load<object>(path) is not null || Resources.LoadAll<object>(path).Count > 0;
    }

    [Fact]
    public void EverySceneThatTheDocsOpenExists()
    {
        string root = Path.Combine(Path.GetDirectoryName(ThisFile())!, "../../..");
        string docs = string.Concat(
            Directory.EnumerateFiles(Path.Combine(root, "docs"), "*.md").Append(Path.Combine(root, "README.md")).Select(File.ReadAllText));

        // An option's value, leaving out placeholders such as NAME, and every developer scene that the tables list.
        string[] named =
            [.. Regex.Matches(docs, @"--scene (?![A-Z]+\b)(\w+)|`(Dev_\w+)`").Select(match => match.Groups[1].Value + match.Groups[2].Value)];

        Assert.Contains("Dev_Widgets", named);
        Assert.DoesNotContain(named.Distinct(), name => !OmbrelContent.Create().Scenes.ContainsKey(name));

        static string ThisFile([CallerFilePath] string file = "") => file;
    }

    [Fact]
    public void EveryCharacterInATableOrInTheCodeHasAGlyph()
    {
        using var app = new TestApp();
        IEnumerable<string> tables = Resources.ListTexts("Data").Concat(Resources.ListTexts("Config")).Select(path => Resources.LoadText(path)!);
        Assert.Empty(
            from text in tables.Concat(s_Assemblies.SelectMany(StringsIn))
            from character in text.EnumerateRunes()
            where !Rune.IsControl(character) && character.Value != OnlyLogged && !Fonts.TryFind(character.Value, out _)
            group text by character into lacking
            select $"U+{lacking.Key.Value:X4} {lacking.Key} in \"{lacking.First()}\"");
    }

    private static string SceneOf(string levelId)
    {
        using var app = new TestApp();
        return new LevelTableLoaderUtility().GetLevelConfig(levelId)!.SceneName;
    }

    /// <summary>A table's rows by column name, past the second row, which explains the columns.</summary>
    private static IEnumerable<Dictionary<string, string>> Rows(string table)
    {
        IReadOnlyList<string[]> rows = CsvDocument.Parse(Resources.LoadText($"Data/{table}")!).Rows;
        return rows.Skip(2).Select(row => rows[0].Zip(row).ToDictionary(cell => cell.First, cell => cell.Second));
    }

    /// <summary>Every entry of a column, lists split and their counts dropped. A table's second row explains its columns.</summary>
    private static IEnumerable<string> Column(string table, string name)
    {
        IReadOnlyList<string[]> rows = CsvDocument.Parse(Resources.LoadText($"Data/{table}")!).Rows;
        int column = Array.IndexOf(rows[0], name);
        return rows.Skip(2).SelectMany(row => row[column].Split([';', ','], StringSplitOptions.RemoveEmptyEntries))
            .Select(entry => entry.Split(':')[0]).Distinct();
    }

    private static IEnumerable<string> UnheardClipEvents(SceneObject root) =>
        from animator in root.GetAllInChildren<Animator>(includeInactive: true)
        from clip in animator.Graph?.Clips ?? []
        from call in clip.Events
        where !animator.Owner.GetAll<Component>().Any(listener => call.Reaches(listener.GetType()))
        select $"{animator.Transform.Path}: {clip.Name} calls {call.Method}";

    /// <summary>The string literals of an assembly.</summary>
    private static IEnumerable<string> StringsIn(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        MetadataReader metadata = file.GetMetadataReader();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            yield return metadata.GetUserString(handle);
    }
}
