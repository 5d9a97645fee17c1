/*
 * Tests saving through a launched game and a real data folder: values set through SaveData reach
 * saveData.txt as enciphered Base64, with a copy in preferences.json, and are checked after a
 * relaunch or by deciphering the file. Disk trouble is staged by providing another FileOperations
 * before launch: one that fails at a chosen step, or one that records finished moves and can hold
 * a write back. The writer works apart from the frames and reports its outcome in a later one, so
 * a test lets it go idle and then steps the game before it looks. CipherTests covers the cipher
 * beneath, its configurable key and the general enciphered file helpers.
 */
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Arcanith.Tests.Desktop;

namespace Arcanith.Tests.Core;

public sealed class SaveFileTests
{
    /// <summary>
    /// The dollar also separates a category's name from its JSON in the save text, and the quotes
    /// need escaping inside that JSON, so this name would expose a careless split or a missing
    /// escape.
    /// </summary>
    private const string Nickname = "용사$Hero \"7\"";

    private static string SavePath(TestGame game) => Path.Combine(game.DataFolder, "saveData.txt");

    private static string PreferencesPath(TestGame game) => Path.Combine(game.DataFolder, "preferences.json");

    /// <summary>
    /// Both steps are needed, in this order: the writer finishes the file work first, and the frame
    /// that follows delivers the outcome to the game. Without the step, flags and log lines that
    /// depend on the outcome could still be the old ones.
    /// </summary>
    private static void WaitForDisk(TestGame game)
    {
        SaveData.current.Writer.WaitUntilIdle();
        game.Step();
    }

    [Fact]
    public void Korean_text_and_a_dollar_round_trip_through_one_Base64_line()
    {
        using var game = TestGame.Launch();
        SaveData.setString(Nickname, "gameData", "userName");
        // This is 2^53 + 1, the first whole number a double cannot hold. A store that passed it
        // through a double would give back 9007199254740992.
        SaveData.setLong(9_007_199_254_740_993, "gameData", "big");
        game.Relaunch();

        Assert.Equal(Nickname, SaveData.getString("gameData", "userName"));
        Assert.Equal(9_007_199_254_740_993, SaveData.getLong("gameData", "big"));
        var file = File.ReadAllText(SavePath(game));
        Assert.Matches(new Regex("^[A-Za-z0-9+/]+=*$"), file);
        // The preference entry must equal the file's text exactly, since it is the copy the game
        // falls back on.
        var preferences = JSON.Parse(File.ReadAllText(PreferencesPath(game)));
        Assert.Equal(file, preferences["saveData"].Value);
        Assert.Contains("gameData$", TestCipher.Decrypt(file));
    }

    /// <summary>
    /// Pairs each FileStep with false, a fault that happens once, and true, a fault that lasts, so
    /// a step added to the enumeration is tested without any change here.
    /// </summary>
    public static TheoryData<FileStep, bool> Faults()
    {
        var cases = new TheoryData<FileStep, bool>();
        foreach (var step in Enum.GetValues<FileStep>())
        {
            cases.Add(step, false);
            cases.Add(step, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_write_that_fails_at_any_step_leaves_the_old_state_or_the_new_one_whole(FileStep step, bool forGood)
    {
        var files = new FailingFiles(step, forGood);
        using var game = TestGame.Launch(Saves.With(("currency_data", "fairystone", "100")));
        // Set only after the first launch, so the starting save of 100 is laid down by ordinary
        // file operations. The relaunch picks the failing ones up, and they are armed after it so
        // that the start itself meets no fault.
        game.BeforeEachLaunch = app => app.Provide<FileOperations>(files);
        game.Relaunch();
        files.Armed = true;

        SaveData.setInt(200, "currency_data", "fairystone");
        SaveData.current.SaveNow();
        WaitForDisk(game);
        Assert.True(files.Failures > 0);
        Assert.Contains(game.LogLines, line =>
            line.Level == LogLevel.Error && line.Line.Contains("could not be written")
        );
        game.Quit();

        // The last start runs on ordinary file operations again, so it shows what a player would
        // find after the fault has gone.
        game.BeforeEachLaunch = null;
        game.Relaunch();
        Assert.False(SaveData.current.damagedSaveHeld);
        // Which value is right depends on the step that failed: a fault before the new text is in
        // place leaves 100, a later one may leave 200. Anything else, such as a zero from an empty
        // store, means the state was lost.
        Assert.Contains(SaveData.getInt("currency_data", "fairystone"), new[] { 100, 200 });
        Assert.False(File.Exists(SavePath(game) + ".tmp"));
    }

    [Fact]
    public void After_a_failed_write_the_next_periodic_save_tries_again()
    {
        // Armed from the start and failing once, so the first move breaks and the one after it
        // works.
        var files = new FailingFiles(FileStep.Move, forGood: false) { Armed = true };
        using var game = TestGame.Launch(Saves.New, beforeEachLaunch: app => app.Provide<FileOperations>(files));
        SaveData.setInt(1, "c", "k");
        // No save is asked for here: eleven seconds of play are long enough for a periodic save to
        // come round by itself.
        game.Play(seconds: 11);
        WaitForDisk(game);
        Assert.Equal(1, files.Failures);
        // The flag is up while a periodic save is under way, and a failed write has to lower it as
        // a successful one does.
        Assert.False(SaveData.current.nowMakeDataStr);

        SaveData.setInt(2, "c", "k");
        game.Play(seconds: 10);
        WaitForDisk(game);
        // The 2 is in quotes because setInt stores a number as JSON text.
        Assert.Contains("c${\"k\":\"2\"}", TestCipher.Decrypt(File.ReadAllText(SavePath(game))));
    }

    [Fact]
    public void A_save_file_cut_in_half_gives_way_to_the_preference_copy_with_nothing_lost()
    {
        using var game = TestGame.Launch();
        SaveData.setString(Nickname, "gameData", "userName");
        // The game quits before the file is cut, so nothing still running can write a whole save
        // over the damage.
        game.Quit();
        var file = File.ReadAllText(SavePath(game));
        File.WriteAllText(SavePath(game), file[..(file.Length / 2)]);

        game.Relaunch();
        Assert.Equal(Nickname, SaveData.getString("gameData", "userName"));
        // One readable copy is enough: the hold is for the case where neither copy can be read.
        Assert.False(SaveData.current.damagedSaveHeld);
    }

    /// <summary>
    /// The first text is not Base64 at all. The second is well-formed Base64, so it gets past that
    /// check and has to be refused further on.
    /// </summary>
    [Theory]
    [InlineData("not Base64 at all!")]
    [InlineData("QUJDREVGR0g=")]
    public void With_both_copies_damaged_both_are_kept_aside_and_the_player_is_told_before_anything_is_saved(
        string damage
    )
    {
        using var game = TestGame.Launch();
        game.Quit();
        File.WriteAllText(SavePath(game), damage);
        // The whole preference file is replaced, so its copy of the save carries the same damage.
        // The exact text is kept because the copy set aside must match it, language entry
        // included.
        var preferences = new JSONObject { ["saveData"] = damage, ["currentLan"] = "kr" }.ToString();
        File.WriteAllText(PreferencesPath(game), preferences);

        game.Relaunch();
        var save = SaveData.current;
        Assert.True(save.damagedSaveHeld);
        Assert.Equal(["saveData.damaged1.txt", "preferences.damaged1.json"], save.keptAside);
        Assert.Equal(damage, File.ReadAllText(Path.Combine(game.DataFolder, "saveData.damaged1.txt")));
        Assert.Equal(preferences, File.ReadAllText(Path.Combine(game.DataFolder, "preferences.damaged1.json")));

        // While the damage is held, neither an immediate save nor a periodic one may touch the
        // file. The eleven seconds give a periodic save time to come due.
        save.SaveNow();
        game.Play(seconds: 11);
        WaitForDisk(game);
        Assert.Equal(damage, File.ReadAllText(SavePath(game)));

        Assert.Contains("saveData.damaged1.txt", PopUp.current.Showing!.context);
        // Dismissing the notice is what lifts the hold. From here a save may replace the damaged
        // file, while the copy set aside stays as it was.
        game.Tap(TextUnit.OK);
        Assert.False(save.damagedSaveHeld);
        save.SaveNow();
        WaitForDisk(game);
        Assert.NotEqual(damage, File.ReadAllText(SavePath(game)));
        Assert.Equal(damage, File.ReadAllText(Path.Combine(game.DataFolder, "saveData.damaged1.txt")));
    }

    /// <summary>
    /// Three saves meet a stalled disk: 1 is being written, 2 belongs to a periodic pass, and 3 is
    /// an immediate save that replaces 2 while it waits. The disk must therefore see 1 and then 3.
    /// </summary>
    [Fact]
    public void An_immediate_write_overtakes_a_periodic_save_that_has_not_reached_the_disk()
    {
        var files = new RecordingFiles();
        using var game = TestGame.Launch(Saves.New, beforeEachLaunch: app => app.Provide<FileOperations>(files));
        var save = SaveData.current;
        game.PlayUntil(() => TimeStamp.timeStampReady == GetTimeStampResult.success);
        BackupRestoreControl.LastSavedTime = TimeStamp.value - 1000; // an automatic backup is due
        files.HoldNextWrite();
        SaveData.setInt(1, "c", "k");
        save.SaveNow();
        // Waiting here makes sure the first text is already in the disk's hands. Otherwise the
        // later saves could overtake it too, and only one write would be seen.
        files.WaitUntilWriting();
        SaveData.setInt(2, "c", "k");
        save.SaveActucal();
        Assert.True(save.nowMakeDataStr);
        SaveData.setInt(3, "c", "k");
        save.SaveNow();
        files.Release();
        WaitForDisk(game);

        var written = files.Moved.Where(w => w.File == "saveData.txt").Select(w => TestCipher.Decrypt(w.Text)).ToList();
        Assert.Equal(2, written.Count);
        Assert.Contains("\"k\":\"1\"", written[0]);
        Assert.Contains("\"k\":\"3\"", written[1]);
        // Being overtaken also ends a periodic pass, so the flag must come down although its text
        // never reached the disk.
        Assert.False(save.nowMakeDataStr);
        // The overtaken pass sends no backup of its older text; a pass that reaches the disk does.
        Assert.DoesNotContain(game.LogLines, line => line.Line == "backupAuto");
        save.SaveActucal();
        WaitForDisk(game);
        Assert.Contains(game.LogLines, line => line.Line == "backupAuto");
    }

    /// <summary>
    /// With false, the held write is the periodic save's own. With true, an earlier save of zeros
    /// occupies the disk and the periodic save has to wait behind it. In both cases the categories
    /// stand at 1 when the pass begins and run on to 19 before the disk is released.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_periodic_save_holds_every_category_as_it_was_in_the_frame_it_began(bool behindAnotherWrite)
    {
        var files = new RecordingFiles();
        using var game = TestGame.Launch(Saves.New, beforeEachLaunch: app => app.Provide<FileOperations>(files));
        game.PlayUntil(() => TimeStamp.timeStampReady == GetTimeStampResult.success);
        BackupRestoreControl.LastSavedTime = TimeStamp.value - 1000; // an automatic backup is due
        var sent = new List<string>();
        // Captures what the automatic backup would send, so that it can be compared with the text
        // on the disk.
        SaveNeighbours.Hooks.SendBackup = sent.Add;
        var categories = Enumerable.Range(0, 12).Select(i => "category" + i).ToList();
        foreach (var category in categories)
            SaveData.setInt(behindAnotherWrite ? 0 : 1, category, "k");
        files.HoldNextWrite();
        if (behindAnotherWrite)
        {
            // The disk is busy with an earlier text: the periodic save's lines wait to be joined while play goes on.
            SaveData.current.SaveNow();
            files.WaitUntilWriting();
            foreach (var category in categories)
                SaveData.setInt(1, category, "k");
        }
        // The pass starts here, with each category at 1. A 2 or more in the written text would
        // mean that a category was read in a later frame than the one the pass began in.
        SaveData.current.SaveActucal();
        // An item extracted while the pass runs: every category changes, frame after frame.
        for (var frame = 2; frame < 20; frame++)
        {
            foreach (var category in categories)
                SaveData.setInt(frame, category, "k");
            game.Step();
        }
        files.Release();
        WaitForDisk(game);

        // The last move is the periodic save's. In the case with an earlier write, the save full
        // of zeros comes before it.
        var cipher = files.Moved.Last(w => w.File == "saveData.txt").Text;
        var text = TestCipher.Decrypt(cipher);
        Assert.All(categories, category => Assert.Contains(category + "${\"k\":\"1\"}", text));
        // The backup sends the very text that the disk holds.
        Assert.Equal([cipher], sent);
    }

    /// <summary>
    /// One text is being written and one may wait, and a newer text takes the waiting place. Of the
    /// hundred texts sent while "first" is held, 1 to 99 are each displaced by the next, and only
    /// 100 is left to follow it.
    /// </summary>
    [Fact]
    public void A_disk_far_behind_keeps_only_the_newest_text_waiting()
    {
        var files = new RecordingFiles();
        using var game = TestGame.Launch(Saves.New, beforeEachLaunch: app => app.Provide<FileOperations>(files));
        var writer = SaveData.current.Writer;
        var outcomes = new Dictionary<int, SaveWriteOutcome>();
        files.HoldNextWrite();
        writer.Write("first", result => outcomes[0] = result.Outcome);
        files.WaitUntilWriting();
        for (var i = 1; i <= 100; i++)
        {
            // A for loop has a single variable that its lambdas share. The callbacks run after the
            // loop has moved on, so without this copy they would file their outcomes under a later
            // number.
            var text = i;
            writer.Write("text " + i, result => outcomes[text] = result.Outcome);
        }
        // Told before the disk moves at all: nothing holds on to the texts that will never be written.
        game.Step();
        Assert.Equal(99, outcomes.Count(pair => pair.Value == SaveWriteOutcome.Overtaken));

        files.Release();
        writer.WaitUntilIdle();
        game.Step();
        Assert.Equal(SaveWriteOutcome.Written, outcomes[0]);
        Assert.Equal(SaveWriteOutcome.Written, outcomes[100]);
        var written = files.Moved.Where(w => w.File == "saveData.txt").Select(w => TestCipher.Decrypt(w.Text));
        Assert.Equal(["first", "text 100"], written);
    }

    /// <summary>
    /// A successful restore swaps the store in the running game, writes it to disk and shuts the
    /// app down shortly after. In between, the ways of saving tried below must leave the restored
    /// file alone.
    /// </summary>
    [Fact]
    public void A_restore_replaces_the_store_writes_it_and_ends_the_game_with_nothing_saved_after()
    {
        using var game = TestGame.Launch();
        GameControl.current.isDevMode = true;
        SaveData.setInt(1, "c", "k");
        var plain = "c${\"k\":\"9\"}\ngameData${\"userIdentifier\":\"7301948265519\"}\n";

        Assert.True(SaveData.RestoreData(TestCipher.Encrypt(plain)));
        Assert.Equal(9, SaveData.getInt("c", "k"));
        // The save holds the account's only credential: the log gets its length, never its text.
        Assert.DoesNotContain(game.LogLines, line => line.Line.Contains("7301948265519"));
        Assert.Contains(game.LogLines, line => line.Line.Contains($"{plain.Length} characters"));

        // Nothing the running game still does writes over the restored save before the app ends.
        SaveData.setInt(5, "c", "k");
        SaveData.current.SaveNow();
        SaveData.SaveFileBeforeServerBackUp(SaveData.DataToStringNow());
        SaveData.current.SaveActucal();
        game.Play(seconds: 2);
        Assert.True(game.App.HasShutDown);

        game.Relaunch();
        Assert.Equal(9, SaveData.getInt("c", "k"));
    }

    /// <summary>
    /// RestoreData expects enciphered text. Besides these inputs, which are no usable cipher, the
    /// test passes properly enciphered text whose content is not a save, so both the deciphering
    /// and the reading must be able to refuse.
    /// </summary>
    [Theory]
    [InlineData("not Base64 at all!")]
    [InlineData("QUJDREVGR0g=")]
    [InlineData("")]
    public void A_backup_that_does_not_read_changes_nothing_and_gives_false(string plainOrCipher)
    {
        using var game = TestGame.Launch();
        SaveData.setInt(1, "c", "k");
        Assert.False(SaveData.RestoreData(plainOrCipher));
        Assert.False(SaveData.RestoreData(TestCipher.Encrypt("no dollar here")));
        Assert.False(SaveData.RestoreData(TestCipher.Encrypt("")));
        Assert.False(SaveData._isRestore);
        Assert.Equal(1, SaveData.getInt("c", "k"));
        // The same two seconds in which a successful restore ends the app. Here the game must
        // still be running after them.
        game.Play(seconds: 2);
        Assert.False(game.App.HasShutDown);
    }

    [Fact]
    public void After_an_account_deletion_the_next_start_is_a_new_game()
    {
        using var game = TestGame.Launch();
        SaveData.setInt(1, "c", "k");
        SaveData.DeleteAll();
        // A save made after the deletion must not bring the old categories back.
        SaveData.current.SaveNow();
        game.Relaunch();
        Assert.False(SaveData.data.ContainsKey("c"));
        // A deleted save must not be mistaken for a damaged one, or the new game would start with
        // saving held.
        Assert.False(SaveData.current.damagedSaveHeld);
    }

    [Fact]
    public void A_pause_saves_at_once_both_going_away_and_coming_back()
    {
        var files = new RecordingFiles();
        using var game = TestGame.Launch(Saves.New, beforeEachLaunch: app => app.Provide<FileOperations>(files));
        var writer = SaveData.current.Writer;
        // Counts finished moves onto saveData.txt, so a write to another file is left out.
        int Written() => files.Moved.Count(w => w.File == "saveData.txt");
        foreach (var paused in new[] { true, false })
        {
            // Whatever a frame set off (a late server reply, a periodic save) is on the disk before the count, and
            // no frame runs between the count and the pause: only the pause's own write can be counted.
            game.Step();
            writer.WaitUntilIdle();
            var before = Written();
            game.App.Pause(paused);
            writer.WaitUntilIdle();
            Assert.Equal(before + 1, Written());
        }
    }

    /// <summary>
    /// Renaming puts a finished file in place, and flushing the folder makes the rename itself
    /// last, so the flush has to come after the move. The log here answers false to that flush, and
    /// the new text must stand all the same.
    /// </summary>
    [Fact]
    public void A_replaced_file_has_its_folder_flushed_after_the_rename_and_stands_if_the_folder_refuses()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "saveData.txt");
        var steps = new StepLog(syncs: false);
        steps.WriteAtomically(path, "new");
        Assert.Equal(["create", "write", "flush", "move", "sync " + temp.Path], steps.Steps);
        Assert.Equal("new", File.ReadAllText(path));
        // Success is asserted only on Linux. A folder that does not exist must give false, not an
        // exception, on each platform.
        if (OperatingSystem.IsLinux())
            Assert.True(new FileOperations().SyncFolder(temp.Path));
        Assert.False(new FileOperations().SyncFolder(Path.Combine(temp.Path, "absent")));
    }

    /// <summary>
    /// Notes each step and then passes it on to the real operation, so the file is truly written.
    /// Only SyncFolder does no work: it returns the answer given to the constructor.
    /// </summary>
    private sealed class StepLog(bool syncs) : FileOperations
    {
        public List<string> Steps { get; } = [];

        public override Stream Create(string path)
        {
            Steps.Add("create");
            return base.Create(path);
        }

        public override void Write(Stream stream, byte[] bytes)
        {
            Steps.Add("write");
            base.Write(stream, bytes);
        }

        public override void Flush(Stream stream)
        {
            Steps.Add("flush");
            base.Flush(stream);
        }

        public override void Move(string from, string to)
        {
            Steps.Add("move");
            base.Move(from, to);
        }

        public override bool SyncFolder(string folder)
        {
            Steps.Add("sync " + folder);
            return syncs;
        }
    }
}

public sealed class CipherTests
{
    [Fact]
    public void The_cipher_round_trips_Korean_and_refuses_another_key()
    {
        using var game = TestGame.Launch();
        var cipher = AES.Encrypt("용사의 정수 $ 100", AES.aesKey);
        Assert.Equal("용사의 정수 $ 100", AES.Decrypt(cipher, AES.aesKey));
        // The same text and key give the same cipher each time, which lets tests compare
        // enciphered texts directly.
        Assert.Equal(cipher, AES.Encrypt("용사의 정수 $ 100", AES.aesKey));
        // A wrong key gives the marker text AES._error as an ordinary result, while text that is
        // not Base64 throws. Callers have to deal with both.
        Assert.Equal(AES._error, AES.Decrypt(cipher, "0123456789abcdef"));
        Assert.Throws<FormatException>(() => AES.Decrypt("not Base64!", AES.aesKey));
    }

    /// <summary>
    /// The shipped tables and the save are read under one key, so changing the setting means
    /// enciphering the tables again as well. Otherwise the battle could not read them.
    /// </summary>
    [Fact]
    public void The_key_is_a_setting_that_the_tables_and_the_save_both_follow()
    {
        const string key = "Z8p1w6n3c0b5h2y7";
        using var game = TestGame.Launch(
            settings: new Dictionary<string, string> { [CoreSettings.CipherKey] = key },
            content: Rekeyed(ContentPack.Shipped, key)
        );
        Assert.Equal(key, AES.aesKey);
        game.StartPlaying(); // the battle reads its tables under the key
        SaveData.setString("용사$", "gameData", "userName");
        game.Relaunch();

        Assert.Equal("용사$", SaveData.getString("gameData", "userName"));
        var file = File.ReadAllText(Path.Combine(game.DataFolder, "saveData.txt"));
        Assert.Contains("gameData$", AES.Decrypt(file, key));
        Assert.DoesNotContain("gameData$", AES.Decrypt(file, CipherDefaults.AesKey));
    }

    /// <summary>The pack with every table the build enciphered enciphered again, under another key.</summary>
    private static ContentPack Rekeyed(ContentPack pack, string key)
    {
        var rekeyed = pack;
        foreach (var name in pack.Names)
        {
            string plain;
            try
            {
                // A table that does not decipher under the default key was not enciphered, so
                // either exception means it is kept as it is.
                plain = AES.decrypt(pack.Text(name), CipherDefaults.AesKey);
            }
            catch (Exception notEnciphered) when (notEnciphered is FormatException or CryptographicException)
            {
                continue;
            }
            rekeyed = rekeyed.With(name, AES.Encrypt(plain, key));
        }
        // With returns a new pack, so still holding the first one would mean that no table was
        // enciphered again and that the calling test proves nothing about the key.
        Assert.NotSame(pack, rekeyed);
        return rekeyed;
    }

    /// <summary>
    /// A name never written reads as the text "null", not as a null reference. Writing leaves a
    /// copy in the preferences too, which answers once the file is deleted.
    /// </summary>
    [Fact]
    public void A_file_written_enciphered_reads_back_and_falls_back_to_its_preference()
    {
        using var game = TestGame.Launch();
        Assert.Equal("null", FileSystem.ReadEncryptFile("other"));
        FileSystem.WriteFileWithEncrypt("other", "줄 하나");
        Assert.Equal("줄 하나", FileSystem.ReadEncryptFile("other"));
        File.Delete(Path.Combine(game.DataFolder, "other.txt"));
        Assert.Equal("줄 하나", FileSystem.ReadEncryptFile("other"));
    }
}
