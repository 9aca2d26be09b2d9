/*
 * Checks that the save file survives everything that can happen to it: old versions, missing or
 * unreadable fields, damage, locked files and failed writes. SaveFixture's Assemble wraps JSON
 * into the file's format, MachineWith puts it on a machine, Launch reads it into the live record,
 * and Stored reads back what the game wrote. Three outcomes are kept apart. A single bad field
 * takes its default and is logged, a damaged file is moved aside and a fresh record begins, and a
 * file that can be neither read nor moved stops the game before anything is overwritten.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Carom.Headless;
using static Carom.Tests.SaveFixture;

namespace Carom.Tests;

public class SaveFileTests
{
    /// <summary>
    /// A complete record of version 4, so that no migration touches it. The long reset time is too
    /// large for a double to hold exactly, the item time has seven decimals and the account has
    /// letters outside ASCII, so any loss on the way in or out shows.
    /// </summary>
    const string EveryField = """
        {"m_Version":4,"m_MaxStage":12,"m_MaxScore":3400,"m_Gold":560,"m_OptionGameSound":false,"m_OptionGameGuide":true,
        "m_GameHelp":true,"m_GameReview":true,"m_MainAdsShowResetTime":638400000000000001,"m_BallData":2,"m_CloudLogin":1,
        "m_CloudSaveScore":9,"m_SelectBall":203,"m_SelectLanguage":5,"m_Stage":{"1":{"nStar":3},"2":{"nStar":1}},"m_LastStage":2,
        "m_Itemcount":{"0":1,"1":0,"2":7,"3":0,"4":0,"5":0,"6":2},"m_BuyBall":{"201":0,"203":0},"m_nGetStarCount":4,
        "m_FreeRandomItemRemainTime":"2030-03-04T09:30:00.1234567+00:00","m_LastMaxStageIndex":2,
        "m_FreeGiftStartTime":"2030-03-04T12:00:00+00:00","m_RewardAdsWatchCount":3,"m_FreeGiftRewardGainList":{"0":0},
        "m_VipGainList":{"20300303":0},"m_DailyRewardCount":5,"m_DailyRecieveTime":"2030-03-03T00:00:00+00:00",
        "m_DailyWatchRecieveTime":"0001-01-01T00:00:00","m_DailyCheckTime":"2030-03-02T00:00:00+00:00",
        "m_DailyRewardBallCheck":1,"m_DailyFistCheck":1,"m_BonussJewelPoint":4,"m_Accountid":"기기-1"}
        """;

    /// <summary>
    /// Name given to the first damaged file; later ones get .2, .3 and so on at the end.
    /// </summary>
    const string FirstDamaged = "StageData.db.damaged";

    [Fact]
    public void AFirstLaunchWritesAFreshRecord()
    {
        var machine = new HeadlessMachine();
        Launch(machine);

        var stored = Stored(machine);
        Assert.True(SaveDataManager.m_isFirstPlay);
        Assert.Equal("""{"1":{"nStar":0}}""", stored["m_Stage"]!.ToJsonString());
        Assert.Equal("""{"201":0}""", stored["m_BuyBall"]!.ToJsonString());
        Assert.Equal("""{"0":0,"1":0,"2":0,"3":0,"4":0,"5":0,"6":0}""", stored["m_Itemcount"]!.ToJsonString());
        Assert.Equal("2030-03-04T09:00:00+00:00", (string?)stored["m_FreeGiftStartTime"]);
        Assert.Empty(machine.Log.Errors);
    }

    /// <summary>
    /// Compares the whole document after a load and a save, so a field that is dropped, renamed or
    /// added on either side fails here.
    /// </summary>
    [Fact]
    public void AFileMadeByHandLoadsAndIsWrittenBackKeyForKey()
    {
        var machine = MachineWith(EveryField);
        Launch(machine).SaveData();

        Assert.False(SaveDataManager.m_isFirstPlay);
        Assert.Equal((560, 3, 7, "기기-1"), (Live.m_Gold, Live.m_Stage[1].nStar, Live.m_Itemcount[2], Live.m_Accountid));
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(EveryField), Stored(machine)), Stored(machine).ToJsonString());
    }

    [Fact]
    public void WhatIsAbsentOrNullTakesItsDefault()
    {
        Launch(MachineWith("""
            {"m_Gold":5,"m_LastStage":null,"m_Accountid":null,"m_VipGainList":null,"m_DailyCheckTime":null,"m_Unknown":{"a":[1]},
            "m_Stage":{"2":null,"3":{"nStar":2}},"m_Itemcount":{"2":4,"3":null},"m_BuyBall":{"204":null},"m_SelectLanguage":12}
            """));

        Assert.Equal((5, 1, "headless-device", 2), (Live.m_Gold, Live.m_LastStage, Live.m_Accountid, Live.m_SelectLanguage));
        // Stage 1 is added although the file lacks it, and a null entry counts as a stage with no
        // stars.
        Assert.Equal([(1, 0), (2, 0), (3, 2)], Live.m_Stage.Select(stage => (stage.Key, stage.Value.nStar)));
        Assert.Equal([0, 0, 4, 0, 0, 0, 0], Live.m_Itemcount.Values);
        // The default ball 201 is added, and a ball with a null value is still owned.
        Assert.Equal([201, 204], Live.m_BuyBall.Keys);
        Assert.Empty(Live.m_VipGainList);
    }

    /// <summary>
    /// The clock stands on 2030-03-04. Midnight at +09:00 is still 3 March in UTC, so converting
    /// the time would open the reward a second time; the date has to be taken as it was written.
    /// </summary>
    [Theory]
    [InlineData("2030-03-04T00:00:00+09:00")]
    [InlineData("2030-03-04T00:00:00-08:00")]
    [InlineData("2030-03-04T00:00:00")]
    public void ARewardedDayStaysRewardedInAnotherTimeZone(string taken) =>
        Assert.False(Launch(MachineWith($$"""{"m_DailyRecieveTime":"{{taken}}"}""")).IsRecievePossibleDailyReward());

    /// <summary>
    /// Version 1 loses its balls without a refund. Version 2 gives up 105 and 305 for 600 gold, so
    /// 10 becomes 610, and falls back to ball 201 if the selected one is gone. Versions 2 and 3
    /// receive ball 209 once the daily count has reached 3. Version 4 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 305, 0, 10, 201, new[] { 201 })]
    [InlineData(2, 305, 2, 610, 201, new[] { 201, 202 })]
    [InlineData(2, 202, 3, 610, 202, new[] { 201, 202, 209 })]
    [InlineData(3, 305, 3, 10, 305, new[] { 105, 201, 202, 209, 305 })]
    [InlineData(4, 305, 3, 10, 305, new[] { 105, 201, 202, 305 })]
    public void OlderVersionsMigrateOnce(int version, int selected, int dailyCount, int gold, int selectedAfter, int[] owned)
    {
        var machine = MachineWith($$$"""
            {"m_Version":{{{version}}},"m_BuyBall":{"105":0,"202":0,"305":0},"m_SelectBall":{{{selected}}},"m_Accountid":"old",
            "m_Stage":{"1":{"nStar":3},"7":{"nStar":2}},"m_DailyRewardCount":{{{dailyCount}}},"m_Gold":10}
            """);
        // The second launch must find nothing left to migrate; a repeated refund would show as
        // 1210 gold.
        for (int launch = 0; launch < 2; launch++)
        {
            Launch(machine);
            int firstCycleOver = owned.Contains(209) ? 1 : 0;
            Assert.Equal((4, gold, selectedAfter), (Live.m_Version, Live.m_Gold, Live.m_SelectBall));
            Assert.Equal(owned, Live.m_BuyBall.Keys.Order());
            // Version 1 has its totals rebuilt from the stages: 3 + 2 stars and 7 as the highest
            // stage. The others keep the defaults, as the file names neither field.
            Assert.Equal(version == 1 ? (5, 7) : (0, 1), (Live.m_nGetStarCount, Live.m_LastMaxStageIndex));
            Assert.Equal((firstCycleOver, firstCycleOver), (Live.m_DailyRewardBallCheck, Live.m_DailyFistCheck));
            Assert.Equal(version < 4 ? "headless-device" : "old", Live.m_Accountid);
        }
    }

    [Fact]
    public void AFileCutShortOrWithAFlippedBitIsKeptAside()
    {
        byte[] whole = Assemble("""{"m_Gold":77,"m_Stage":{"2":{"nStar":1}}}""");
        // Starts at length 0, so an empty file counts as damaged and not as a first launch without
        // a file.
        for (int length = 0; length < whole.Length; length++)
            AssertKeptAside(whole[..length]);
        for (int bit = 0; bit < whole.Length * 8; bit++)
        {
            byte[] flipped = [.. whole];
            // Bit 10, for example, is in byte 1 and has the mask 4.
            flipped[bit / 8] ^= (byte)(1 << bit % 8);
            // Bytes 8 to 15 are the only ones where a flipped bit goes unnoticed, and the record
            // must then load in full.
            if (bit / 8 is < 8 or >= 16)
            {
                AssertKeptAside(flipped);
                continue;
            }
            Launch(MachineWith(flipped));
            Assert.Equal(77, Live.m_Gold);
        }
    }

    [Fact]
    public void GarbageIsKeptAside()
    {
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Random(1);
        for (int length = 1; length < 2000; length += 13)
        {
            byte[] garbage = new byte[length];
            random.NextBytes(garbage);
            AssertKeptAside(garbage);
        }
        AssertKeptAside(new byte[4096]);
    }

    /// <summary>
    /// The file around the JSON is intact here, so the refusal has to come from the content: text
    /// cut short, a null, or a list in place of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"m_Gold\":5")]
    [InlineData("null")]
    [InlineData("[1]")]
    public void ARightChecksumDoesNotMakeARecord(string json) => AssertKeptAside(Assemble(json));

    /// <summary>A field that the game reads and that nests too deep for a number or a star is as unreadable as any.</summary>
    [Theory]
    [InlineData("\"m_Gold\":99", 99, 3, 0)]
    [InlineData("\"m_Stage\":{\"1\":{\"nStar\":2}},\"m_Stage\":{\"1\":{\"nStar\":1}}", 560, 1, 0)]
    [InlineData("\"m_Unread\":DEEP", 560, 3, 0)]
    [InlineData("\"m_Stage\":{\"1\":{\"nStar\":2,\"unread\":DEEP}}", 560, 2, 0)]
    [InlineData("\"m_Gold\":DEEP", 0, 3, 1)]
    [InlineData("\"m_Stage\":{\"1\":{\"nStar\":DEEP}}", 560, 0, 1)]
    public void ARepeatedFieldIsReadAsItsLastAndWhatTheGameDoesNotReadMayNestAtAnyDepth(
        string added, int gold, int stars, int errors)
    {
        // A million nested lists would exhaust the stack of a reader that recurses, and .NET
        // cannot catch that: the whole test run would end.
        string deep = new string('[', 1_000_000) + new string(']', 1_000_000);
        // Cuts off the closing brace of the full record and appends the extra fields, so they
        // repeat or follow those already there.
        var machine = MachineWith($"{EveryField.TrimEnd()[..^1]},{added.Replace("DEEP", deep)}}}");
        Launch(machine);

        Assert.False(SaveDataManager.m_isFirstPlay);
        Assert.Equal((gold, stars, 7, "기기-1"), (Live.m_Gold, Live.m_Stage[1].nStar, Live.m_Itemcount[2], Live.m_Accountid));
        Assert.Equal(errors, machine.Log.Errors.Count);
    }

    /// <summary>
    /// Each row has one bad value, the path under which the log must name it, and the JSON expected
    /// for the whole field after a save. Only the bad part is lost: a broken stage leaves its
    /// neighbours alone, and a key that is no number drops just its own entry. A list where an
    /// object belongs resets the whole field.
    /// </summary>
    [Theory]
    [InlineData("\"m_Gold\":\"12\"", "m_Gold", "0")]
    [InlineData("\"m_Gold\":12.5", "m_Gold", "0")]
    [InlineData("\"m_Gold\":99999999999", "m_Gold", "0")]
    [InlineData("\"m_OptionGameSound\":\"no\"", "m_OptionGameSound", "true")]
    [InlineData("\"m_Accountid\":7", "m_Accountid", "\"headless-device\"")]
    [InlineData("\"m_DailyCheckTime\":\"yesterday\"", "m_DailyCheckTime", "\"0001-01-01T00:00:00\"")]
    [InlineData("\"m_DailyCheckTime\":5", "m_DailyCheckTime", "\"0001-01-01T00:00:00\"")]
    [InlineData("\"m_Stage\":{\"2\":{\"nStar\":null},\"4\":{\"nStar\":1}}", "m_Stage.2.nStar",
        "{\"1\":{\"nStar\":0},\"2\":{\"nStar\":0},\"4\":{\"nStar\":1}}")]
    [InlineData("\"m_Stage\":{\"2\":{\"nStar\":\"3\"},\"4\":{\"nStar\":1}}", "m_Stage.2.nStar",
        "{\"1\":{\"nStar\":0},\"2\":{\"nStar\":0},\"4\":{\"nStar\":1}}")]
    [InlineData("\"m_Stage\":{\"first\":{\"nStar\":1},\"4\":{\"nStar\":1}}", "m_Stage.first",
        "{\"1\":{\"nStar\":0},\"4\":{\"nStar\":1}}")]
    [InlineData("\"m_Stage\":[{\"nStar\":3}]", "m_Stage", "{\"1\":{\"nStar\":0}}")]
    [InlineData("\"m_Itemcount\":{\"2\":\"4\",\"3\":5}", "m_Itemcount.2",
        "{\"0\":0,\"1\":0,\"2\":0,\"3\":5,\"4\":0,\"5\":0,\"6\":0}")]
    [InlineData("\"m_BuyBall\":{\"203\":false}", "m_BuyBall.203", "{\"201\":0,\"203\":0}")]
    [InlineData("\"m_VipGainList\":{\"\\ud800\":0}", "m_VipGainList", "{}")]
    public void AFieldThatCannotBeReadTakesItsDefaultAndTheRestLoads(string field, string named, string writtenBack)
    {
        var machine = MachineWith($$"""
            {"m_MaxScore":3400,{{field}},"m_LastStage":4,"m_DailyRecieveTime":"2030-03-03T00:00:00+00:00"}
            """);
        Launch(machine).SaveData();

        Assert.False(SaveDataManager.m_isFirstPlay);
        // One of these fields stands before the bad one and two after it, so reading has to pick
        // up at the right place behind the bad value.
        Assert.Equal((3400, 4, 3), (Live.m_MaxScore, Live.m_LastStage, Live.m_DailyRecieveTime.Day));
        Assert.StartsWith($"The save file's {named} cannot be read", Assert.Single(machine.Log.Errors));
        Assert.Equal(writtenBack, Stored(machine)[named.Split('.')[0]]!.ToJsonString());
    }

    /// <summary>A repeated stage is read as its last entry; thirty keys that are no stage give a few log lines of one line each.</summary>
    [Fact]
    public void ARepeatedEntryIsReadAsItsLastAndBadKeysLogAFewLinesOfOneLine()
    {
        // The \n is a JSON escape, so the key contains a real line break once it is read. Printed
        // as it is, it would split one log entry into two lines.
        string badKeys = string.Concat(Enumerable.Range(0, 30).Select(i => $$""","x{{i}}\nINFO forged":{"nStar":1}"""));
        var machine = MachineWith($$"""{"m_Stage":{"2":{"nStar":3},"3":{"nStar":2},"2":{"nStar":1}{{badKeys}}},"m_Gold":5}""");
        Launch(machine);

        // Stage 2 appears twice, with 3 and then 1 star, and the later one counts. Stage 1 is the
        // default entry.
        Assert.Equal([(1, 0), (2, 1), (3, 2)], Live.m_Stage.Select(stage => (stage.Key, stage.Value.nStar)).Order());
        Assert.Equal(5, Live.m_Gold);
        // Thirty bad keys give eleven lines, so a file full of them cannot flood the log.
        Assert.Equal(11, machine.Log.Errors.Count);
        Assert.DoesNotContain(machine.Log.Errors, line => line.Contains('\n'));
    }

    /// <summary>A key from a file is shown escaped and cut short, whichever file it comes from.</summary>
    [Theory]
    [InlineData("a\u2028b", "a\\u2028b")]
    [InlineData("a\u2029b", "a\\u2029b")]
    [InlineData("a\u202Eb", "a\\u202eb")]
    [InlineData("a\u0085b", "a\\u0085b")]
    [InlineData("a\r\nb", "a\\u000d\\u000ab")]
    [InlineData("a\u00adb", "a\\u00adb")]
    [InlineData("a\U000E0041b", "a\\udb40\\udc41b")]
    [InlineData("x", "xxxxx")]
    public void AKeyIsLoggedOnOneLineAsWrittenAndCutShort(string key, string shown)
    {
        // The long key is built here to keep the test's name short.
        if (key == "x")
            key = new string('x', 200_000);
        string json = JsonSerializer.Serialize(key);
        var machine = MachineWith($"{{\"m_Stage\":{{{json}:{{\"nStar\":1}}}},\"m_Gold\":5}}");
        // The same key goes into the preferences with a value that is no number, so both readers
        // have to log it, one line each.
        machine.Storage.Write(Preferences.FileName, Encoding.UTF8.GetBytes($"{{{json}:\"1\",\"fls\":1}}"));
        Launch(machine);

        Assert.Equal((5, 1), (Live.m_Gold, Host.Preferences.GetInt("fls")));
        Assert.Equal(2, machine.Log.Errors.Count);
        foreach (string line in machine.Log.Errors)
        {
            Assert.Contains(shown, line);
            // These categories hold the characters that break lines, reorder text or stay
            // invisible in a log.
            Assert.DoesNotContain(line, c => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
            // Measures only the key's path, between "'s " and " cannot be read"; adding 3 skips
            // the first of these marks.
            Assert.InRange(line[(line.IndexOf("'s ") + 3)..line.IndexOf(" cannot be read")].Length, 1, 200);
        }
    }

    /// <summary>
    /// At +09:00, five o'clock on the first day is 20:00 UTC on a day before year 1, and the last
    /// row falls beyond year 9999 in the same way. Neither instant can be held, so the offset is
    /// dropped and the clock time stays.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01T05:00:00+09:00", "0001-01-01T05:00:00")]
    [InlineData("0001-01-01T05:00+09", "0001-01-01T05:00:00")]
    [InlineData("9999-12-31T20:00:00.5-09:00", "9999-12-31T20:00:00.5")]
    public void AnOffsetThatTakesADateOffTheCalendarKeepsItsClock(string stored, string clock)
    {
        var machine = MachineWith($$"""{"m_DailyCheckTime":"{{stored}}","m_Gold":5}""");
        Launch(machine).SaveData();

        Assert.Equal((5, DateTime.Parse(clock, CultureInfo.InvariantCulture)), (Live.m_Gold, Live.m_DailyCheckTime));
        Assert.Equal(clock, (string?)Stored(machine)["m_DailyCheckTime"]);
        Assert.Empty(machine.Log.Errors);
    }

    [Fact]
    public void StarsAndCountsOutOfRangeAreReadIntoIt()
    {
        // Stars are clamped to 0 to 3 and the counts to 0 or more, while m_MaxStage keeps its -6.
        var store = Launch(MachineWith("""
            {"m_Stage":{"5":{"nStar":-100},"6":{"nStar":7}},"m_LastStage":5,"m_Gold":-5,"m_Itemcount":{"2":-3,"3":4},
            "m_nGetStarCount":-1,"m_BonussJewelPoint":-2,"m_RewardAdsWatchCount":-3,"m_DailyRewardCount":-4,"m_MaxStage":-6}
            """));

        Assert.Equal([(1, 0), (5, 0), (6, 3)], Live.m_Stage.Select(stage => (stage.Key, stage.Value.nStar)));
        Assert.Equal([0, 0, 0, 4, 0, 0, 0], Live.m_Itemcount.Values);
        Assert.Equal((0, 0, 0, 0, 0, -6), (Live.m_Gold, Live.m_nGetStarCount, Live.m_BonussJewelPoint,
            Live.m_RewardAdsWatchCount, Live.m_DailyRewardCount, Live.m_MaxStage));
        // The gain is counted from the clamped 0. Counted from -100, this clear would yield 103
        // stars.
        Assert.Equal(3, store.SaveStageData(5, 3));
        Assert.Equal((3, 3, 10), (Live.m_nGetStarCount, Live.m_BonussJewelPoint, Live.m_Gold));
    }

    [Fact]
    public void ADamagedFileNeverReplacesAnEarlierOne()
    {
        var machine = new HeadlessMachine();
        for (byte damage = 1; damage <= 3; damage++)
        {
            // One byte is no valid file, and its value tells the three apart afterwards. Each
            // launch moves it aside and writes a fresh record in its place, which the next round
            // overwrites.
            machine.Storage.Write(SaveFixture.File, [damage]);
            Launch(machine);
        }
        string[] kept = [FirstDamaged, FirstDamaged + ".2", FirstDamaged + ".3"];
        Assert.Equal([[1], [2], [3]], kept.Select(machine.Storage.Read));
    }

    /// <summary>
    /// Going on would write a fresh record over the only copy of the player's file, so the launch
    /// has to fail instead.
    /// </summary>
    [Fact]
    public void ADamagedFileThatCannotBeMovedStopsTheGameUntouched()
    {
        var machine = MachineWith([1, 2, 3]);
        ((MemoryStorage)machine.Storage).WritesFail = true;
        Assert.Throws<FatalException>(() => Launch(machine));
        Assert.Equal([1, 2, 3], machine.Storage.Read(SaveFixture.File));
    }

    [Fact]
    public void AFileThatCannotBeOpenedStopsTheGameUntouched()
    {
        using var folder = new ScratchFolder();
        var machine = new HeadlessMachine { Storage = new FolderStorage(folder.Path) };
        machine.Storage.Write(SaveFixture.File, Assemble(EveryField));
        // FileShare.None makes the game's own attempt to open the file fail for as long as this
        // stream is open. An unreadable file is not a damaged one and must not be moved aside.
        using (new FileStream(folder.PathOf(SaveFixture.File), FileMode.Open, FileAccess.Read, FileShare.None))
            Assert.Contains(SaveFixture.File, Assert.Throws<FatalException>(() => Launch(machine)).Message);

        Launch(machine);
        Assert.Equal(560, Live.m_Gold);
        // A single file means that the failed launch left no damaged copy behind.
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheNextOneCatchesUp()
    {
        var machine = MachineWith(EveryField);
        var store = Launch(machine);
        var disk = (MemoryStorage)machine.Storage;

        (disk.WritesFail, Live.m_Gold) = (true, 1);
        store.SaveData();
        // The failure is logged and not thrown, so play goes on with the new value in memory while
        // the old file stays whole.
        Assert.Contains(SaveFixture.File, Assert.Single(machine.Log.Errors));
        Assert.Equal(560, (int)Stored(machine)["m_Gold"]!);

        disk.WritesFail = false;
        // Each save writes the whole record, so nothing has to be remembered about the one that
        // failed.
        store.SaveData();
        Assert.Equal(1, (int)Stored(machine)["m_Gold"]!);
    }

    /// <summary>
    /// Launches on a fresh machine and expects the damaged bytes unchanged under the first free
    /// name, one log line naming that copy, and a new record in the usual place. A new machine for
    /// each call is what keeps the name without a number.
    /// </summary>
    static void AssertKeptAside(byte[] damaged)
    {
        var machine = MachineWith(damaged);
        Launch(machine);
        Assert.True(SaveDataManager.m_isFirstPlay);
        Assert.Equal(damaged, machine.Storage.Read(FirstDamaged));
        Assert.Contains(FirstDamaged, Assert.Single(machine.Log.Errors));
        Assert.Equal(0, (int)Stored(machine)["m_Gold"]!);
    }
}
