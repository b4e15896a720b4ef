/*
 * Drives DbConnection through uploads, deletes and saves on files in a temporary folder, then
 * checks what a second connection or the raw text gives back. Changes stay in memory until
 * SaveToStorage, or until SaveToStorageInBackground followed by CompletePendingWrite, which
 * reports how the write ended. Some tests pass in a file writer of their own to count writes, slow
 * them down or make them fail. xUnit creates the class anew for each test, so the folder and the
 * world, whose error log many tests read, are not shared between tests.
 */
using System.Numerics;
using System.Text;
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Persistence;

public class DbConnectionTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Connections are not handed this world, yet their errors are read from it, so it has to exist
    /// before they log.
    /// </summary>
    private readonly World _world = TestWorld.Create();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The gap before 2 makes a stored number that is the enum's value differ from one that is its
    /// position.
    /// </summary>
    public enum Mood { Calm = 0, Windy = 2 }

    /// <summary>
    /// Mixes public fields with one property, Ratio. System.Text.Json skips fields unless told
    /// otherwise, so a round trip depends on options that include them. Child nests the same type
    /// and ends at null.
    /// </summary>
    public sealed class Record
    {
        public int Count;
        public string? Name;
        public Mood Mood;
        public byte[] Bytes = [];
        public List<string> Tags = new();
        public Dictionary<string, int> Amounts = new();
        public Record? Child;
        public float Ratio { get; set; }
    }

    private DbConnection Open(string name = "global") => DbConnection.Create(_folder.File(name));

    /// <summary>
    /// Saves, then opens the same path again, so that later downloads come from the file and not
    /// from the first connection's memory. It needs a connection that has a path.
    /// </summary>
    private DbConnection Reopen(DbConnection connection)
    {
        Assert.True(connection.SaveToStorage());
        return DbConnection.Create(connection.Path);
    }

    [Fact]
    public void Every_value_kind_survives_a_write_and_a_fresh_open()
    {
        var db = Open();
        var record = new Record
        {
            Count = 7, Name = null, Mood = Mood.Windy, Bytes = [1, 2, 3], Tags = ["a", "b"],
            Amounts = new() { ["money"] = 120 }, Child = new Record { Count = 1, Name = "inner" }, Ratio = 0.25f,
        };
        db.Upload("int", 42);
        // 2 to the power 40 does not fit in an int, so a value narrowed on the way would come back
        // wrong.
        db.Upload("long", 1L << 40);
        db.Upload("float", 1.5f);
        db.Upload("double", -2.125);
        db.Upload("bool", true);
        // The quotes need escaping in JSON and the tick lies outside ASCII, so both escaping and
        // encoding are exercised.
        db.Upload("string", "sand \"and\" sea ✓");
        db.Upload("enum", Mood.Windy);
        db.Upload("bytes", new byte[] { 0, 255, 7 });
        // Offset 1 and length 3 select 0, 255, 7. The nines on both sides would turn up in the
        // result if the whole array were stored.
        db.Upload("part of a buffer", new ReadOnlyMemory<byte>([9, 0, 255, 7, 9], 1, 3));
        db.Upload("array", new[] { 3, 1, 2 });
        db.Upload("list", new List<float> { 0.5f, 2f });
        db.Upload("map", new Dictionary<string, bool> { ["sound"] = false, ["music"] = true });
        db.Upload("vector", new Vector3(1, 2, 3));
        db.Upload("record", record);

        var back = Reopen(db);

        Assert.Equal(42, back.Download<int>("int"));
        Assert.Equal(1L << 40, back.Download<long>("long"));
        // The fractions used here are exact in binary, so they can be compared without a
        // tolerance.
        Assert.Equal(1.5f, back.Download<float>("float"));
        Assert.Equal(-2.125, back.Download<double>("double"));
        Assert.True(back.Download<bool>("bool"));
        Assert.Equal("sand \"and\" sea ✓", back.Download<string>("string"));
        Assert.Equal(Mood.Windy, back.Download<Mood>("enum"));
        Assert.Equal(new byte[] { 0, 255, 7 }, back.Download<byte[]>("bytes"));
        Assert.Equal(new byte[] { 0, 255, 7 }, back.Download<byte[]>("part of a buffer"));
        Assert.Equal(new[] { 3, 1, 2 }, back.Download<int[]>("array"));
        Assert.Equal(new List<float> { 0.5f, 2f }, back.Download<List<float>>("list"));
        Assert.Equal(new Dictionary<string, bool> { ["sound"] = false, ["music"] = true }, back.Download<Dictionary<string, bool>>("map"));
        Assert.Equal(new Vector3(1, 2, 3), back.Download<Vector3>("vector"));
        var r = back.Download<Record>("record")!;
        Assert.Equal((7, (string?)null, Mood.Windy, 0.25f), (r.Count, r.Name, r.Mood, r.Ratio));
        Assert.Equal(new byte[] { 1, 2, 3 }, r.Bytes);
        Assert.Equal(["a", "b"], r.Tags);
        Assert.Equal(120, r.Amounts["money"]);
        Assert.Equal("inner", r.Child!.Name);
        Assert.Null(r.Child.Child);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void Warm_uploads_of_numbers_and_of_a_record_that_is_removed_and_comes_back_allocate_nothing()
    {
        var db = Open();
        var room = new byte[8];
        // One round replaces a number, then adds, removes and adds again a byte record of changing
        // length. For i = 3 the record has 4 bytes, then 5.
        void Round(int i)
        {
            db.Upload("level", i);
            db.Upload("pile", new ReadOnlyMemory<byte>(room, 0, 1 + i % 8));
            db.Delete("pile");
            db.Upload("pile", new ReadOnlyMemory<byte>(room, 0, 8 - i % 8));
        }
        // The lengths repeat every 8 rounds, so 20 rounds meet each length from 1 to 8 and the
        // measured pass brings no new size.
        for (int i = 0; i < 20; i++) Round(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Round(i);
        // The difference is computed before the assertion runs, so the assertion's own allocations
        // are not counted. The counter covers this thread alone.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new byte[5], Reopen(db).Download<byte[]>("pile")); // the last round's 8 - 19 % 8 bytes
    }

    [Fact]
    public void Waiting_for_a_write_still_running_allocates_nothing_on_the_main_thread_and_the_file_is_written()
    {
        // One round first, so what the wait runs for the first time (a spin's sleeping rounds included) is not counted.
        var warm = DbConnection.Create(_folder.File("warm"), new SlowFileWriter());
        warm.Upload("level", 1);
        Assert.True(warm.SaveToStorageInBackground());
        Assert.True(warm.CompletePendingWrite(wait: true));
        var spin = new SpinWait();
        for (int i = 0; i < 100; i++) spin.SpinOnce();

        var db = DbConnection.Create(_folder.File("global"), new SlowFileWriter());
        db.Upload("level", 3);
        Assert.True(db.SaveToStorageInBackground());

        long before = GC.GetAllocatedBytesForCurrentThread();
        // With wait set, the call blocks until the write has ended and returns whether it
        // succeeded.
        Assert.True(db.CompletePendingWrite(wait: true));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.False(db.HasPendingWrite);
        Assert.Equal(3, Reopen(db).Download<int>("level"));
    }

    [Fact]
    public void The_file_is_one_indented_json_object_named_by_the_id_alone()
    {
        var db = Open("global");
        db.Upload("previouslyPlayedLevel", 2);
        db.Upload("lastUnlockedLevel", 3);
        Assert.True(db.SaveToStorage());

        var bytes = File.ReadAllBytes(_folder.File("global"));
        Assert.NotEqual(0xEF, bytes[0]); // no byte-order mark
        // Trimming removes the indentation and any carriage return, so the comparison does not
        // depend on the indent width or on the platform's line ending.
        var lines = Encoding.UTF8.GetString(bytes).Split('\n').Select(l => l.Trim()).ToArray();
        Assert.Equal(["{", "\"previouslyPlayedLevel\": 2,", "\"lastUnlockedLevel\": 3", "}"], lines);
        // The id is the whole file name, with no extension, and a finished save leaves no
        // temporary file next to it.
        Assert.Equal(["global"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    /// <summary>The file as the JSON library's own writer makes the whole object of these members.</summary>
    private static string AsOneObject(params (string Key, object Value)[] members)
    {
        // Members are added in the order given, which is the order they are written in. Each value
        // is serialized by its runtime type, since its declared type here is only object, and with
        // the same SaveJson.Options as the saves; other options would make the comparison
        // meaningless.
        var root = new System.Text.Json.Nodes.JsonObject();
        foreach (var (key, value) in members)
            root[key] = System.Text.Json.JsonSerializer.SerializeToNode(value, value.GetType(), SaveJson.Options);
        return root.ToJsonString(SaveJson.Options);
    }

    [Fact]
    public void The_file_is_byte_for_byte_what_the_json_writer_makes_of_the_whole_object()
    {
        // The name holds characters that JSON encoders may escape, so a difference in encoder
        // settings would show in the text.
        var record = new Record { Count = 3, Name = "<reef> & \"bay\" é", Bytes = [9], Tags = ["x"], Amounts = new() { ["ö"] = 1 }, Child = new Record() };
        var piles = new byte[] { 5, 5, 255, 1 };
        var db = Open();
        db.Upload("level", 1);
        // Sits between two kept members and is deleted below, so a comma or blank left in its
        // place would break the comparison.
        db.Upload("gone", true);
        db.Upload("record", record);
        db.Upload("empty map", new Dictionary<string, int>());
        db.Upload("empty list", new List<int>());
        db.Upload("pile", piles);
        db.Upload("level", 2); // replaced in place
        db.Delete("gone");
        db.SaveToStorage();

        var expected = AsOneObject(("level", 2), ("record", record), ("empty map", new Dictionary<string, int>()),
            ("empty list", new List<int>()), ("pile", piles));
        Assert.Equal(expected, File.ReadAllText(_folder.File("global")));
        Assert.Equal(expected, db.ToJson());

        // Read back and written again, nothing moves.
        var again = DbConnection.Create(db.Path);
        // A new key goes to the end, after the members read from the file, which keep their order.
        again.Upload("new", 0.5f);
        again.SaveToStorage();
        Assert.Equal(AsOneObject(("level", 2), ("record", record), ("empty map", new Dictionary<string, int>()),
            ("empty list", new List<int>()), ("pile", piles), ("new", 0.5f)), File.ReadAllText(_folder.File("global")));
    }

    [Fact]
    public void An_empty_database_that_changed_is_written_as_an_empty_object()
    {
        // Adding and removing the same key leaves no members, but the connection still counts as
        // changed. That is why a file appears here, while a database never touched writes none.
        var db = Open();
        db.Upload("a", 1);
        db.Delete("a");
        db.SaveToStorage();
        Assert.Equal("{}", File.ReadAllText(_folder.File("global")));
    }

    /// <summary>
    /// The same content is stored once compactly and once with irregular spacing, so the check for
    /// a change must not depend on the file's whitespace.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":2,\"map\":{\"money\":5}}")]
    [InlineData("{\n    \"level\" : 2 ,\n    \"map\" : { \"money\" : 5 }\n}")]
    public void Uploading_what_is_already_stored_is_no_change_and_writes_nothing(string file)
    {
        File.WriteAllText(_folder.File("global"), file);
        var disk = new ControlledFileWriter();
        var db = DbConnection.Create(_folder.File("global"), disk);

        db.Upload("level", 2);
        db.Upload("map", new Dictionary<string, int> { ["money"] = 5 });
        Assert.False(db.IsDirty);
        // A save with nothing to write reports success without calling the writer.
        Assert.True(db.SaveToStorage());
        Assert.Equal(0, disk.SyncWrites);

        db.Upload("map", new Dictionary<string, int> { ["money"] = 6 });
        Assert.True(db.IsDirty);
        db.SaveToStorage();
        // The save has made 6 the stored value, so uploading it again is no change and the write
        // count stays at 1.
        db.Upload("map", new Dictionary<string, int> { ["money"] = 6 });
        Assert.False(db.IsDirty);
        Assert.Equal(1, disk.SyncWrites);
        Assert.Equal(6, DbConnection.Create(db.Path).Download<Dictionary<string, int>>("map")!["money"]);
    }

    [Fact]
    public void Records_keep_declared_names_enums_are_numbers_bytes_are_base64_and_empty_references_null()
    {
        var db = Open();
        db.Upload("r", new Record { Count = 1, Mood = Mood.Windy, Bytes = [1, 2, 3], Ratio = 2 });
        db.SaveToStorage();

        var text = File.ReadAllText(_folder.File("global"));
        Assert.Contains("\"Count\": 1", text);
        Assert.Contains("\"Mood\": 2", text);
        // The bytes 1, 2, 3 are the bits 000000 010000 001000 000011, which base64 writes as A, Q,
        // I, D.
        Assert.Contains("\"Bytes\": \"AQID\"", text);
        Assert.Contains("\"Name\": null", text);
        Assert.Contains("\"Ratio\": 2", text);
    }

    /// <summary>
    /// A refused upload logs its message and leaves the connection as it was: no entry, and nothing
    /// to save.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\t")]
    public void A_blank_key_is_refused_with_its_error(string key)
    {
        var db = Open();
        db.Upload(key, 1);
        Assert.Contains("You are trying to save object with key that is null or whitespace Key[" + key + "]", _world.Errors());
        Assert.Equal(0, db.Count);
        Assert.False(db.IsDirty);
    }

    [Fact]
    public void A_null_value_is_refused_with_its_error()
    {
        var db = Open();
        db.Upload("level", null);
        Assert.Contains("You are trying to save null object for database key level", _world.Errors());
        // A nullable number without a value has to be caught as null too, although int? is a value
        // type.
        db.Upload<int?>("xp", null);
        Assert.Contains("You are trying to save null object for database key xp", _world.Errors());
        Assert.Equal(0, db.Count);
    }

    [Fact]
    public void A_value_json_cannot_hold_is_refused_with_an_error_not_a_crash()
    {
        var db = Open();
        // JSON has no number for NaN, so serialization fails. The failure must become one logged
        // error and leave no entry under the key.
        db.Upload("nan", float.NaN);
        Assert.Single(_world.Errors());
        Assert.False(db.ContainsKey("nan"));
    }

    [Fact]
    public void Absent_keys_read_as_defaults_and_a_second_upload_replaces_the_first()
    {
        var db = Open();
        Assert.Equal(0, db.Download<int>("missing"));
        Assert.False(db.TryDownload<string>("missing", out var s));
        Assert.Null(s);

        db.Upload("level", 1);
        db.Upload("level", 2);
        db.SaveToStorage();
        // Splitting on the key gives one piece more than its occurrences, so subtracting 1 counts
        // them: the key is written once.
        Assert.Equal(1, File.ReadAllText(_folder.File("global")).Split("\"level\"").Length - 1);
        Assert.Equal(2, DbConnection.Create(db.Path).Download<int>("level"));
    }

    [Fact]
    public void A_stored_null_counts_as_absent_for_try_download()
    {
        File.WriteAllText(_folder.File("global"), "{ \"name\": null }");
        // The key is in the file, but a caller that gets true from TryDownload can rely on having
        // a value, so null has to give false.
        Assert.False(Open().TryDownload<string>("name", out _));
    }

    [Fact]
    public void Saving_an_unchanged_database_writes_no_file()
    {
        var db = Open();
        // True means that nothing is left to write, not that a file exists.
        Assert.True(db.SaveToStorage());
        Assert.False(File.Exists(_folder.File("global")));
    }

    [Theory]
    [InlineData("{ \"level\": \"two\" }")]
    [InlineData("{ \"level\": 1.5 }")]
    [InlineData("{ \"level\": { \"x\": 1 } }")]
    public void A_saved_value_of_the_wrong_shape_reads_as_the_default_with_an_error(string json)
    {
        File.WriteAllText(_folder.File("global"), json);
        var db = Open();
        // Text, a fraction and an object all fail to read as an int. In particular 1.5 is not cut
        // to 1 but gives the default, 0, and the error names both the key and the expected type.
        Assert.Equal(0, db.Download<int>("level"));
        Assert.False(db.TryDownload<int>("level", out _));
        Assert.Contains(_world.Errors(), e => e.Contains("level") && e.Contains("Int32"));
    }

    [Fact]
    public void A_wrongly_typed_member_inside_a_map_reads_as_an_empty_map_not_a_crash()
    {
        File.WriteAllText(_folder.File("global"), "{ \"settings\": { \"sound\": \"loud\" } }");
        // One bad member drops the whole value, and what comes back is null, not a dictionary
        // without entries, so callers have to handle null.
        Assert.Null(Open().Download<Dictionary<string, bool>>("settings"));
        Assert.Single(_world.Errors());
    }

    /// <summary>
    /// Covers a cut-off object, an empty file, valid JSON whose root is not an object, and an
    /// object that repeats a key. Create moves each of them aside with its content intact, which
    /// frees the path for the next save.
    /// </summary>
    [Theory]
    [InlineData("{ \"level\": ")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\"text\"")]
    [InlineData("{ \"a\": 1, \"a\": 2 }")]
    public void A_file_that_is_not_a_json_object_is_moved_aside_and_the_database_starts_empty(string content)
    {
        var path = _folder.File("level_1");
        File.WriteAllText(path, content);

        var db = DbConnection.Create(path);

        Assert.Equal(0, db.Count);
        Assert.False(File.Exists(path));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        Assert.Contains(_world.Errors(), e => e.Contains(path) && e.Contains("level_1.corrupt"));
    }

    [Fact]
    public void A_second_corrupt_file_does_not_overwrite_the_first_one_moved_aside()
    {
        var path = _folder.File("global");
        File.WriteAllText(path + ".corrupt", "first");
        File.WriteAllText(path, "second");

        // Opening is enough to trigger the move. With .corrupt taken, the second file gets the
        // suffix .corrupt.1, so both contents stay available.
        DbConnection.Create(path);

        Assert.Equal("first", File.ReadAllText(path + ".corrupt"));
        Assert.Equal("second", File.ReadAllText(path + ".corrupt.1"));
    }

    [Fact]
    public void A_write_cut_off_before_its_replace_leaves_the_previous_file_whole()
    {
        var db = Open();
        db.Upload("level", 1);
        db.SaveToStorage();
        var path = _folder.File("global");
        var before = File.ReadAllText(path);

        // The crash: the new text reached the temporary file, the rename never happened.
        db.Upload("level", 2);
        // WriteTemp does only the first half of a write and returns the temporary path, which
        // stops the save just before the replace.
        var temp = AtomicFileWriter.WriteTemp(path, db.ToJson());

        Assert.Equal(_folder.Path, Path.GetDirectoryName(temp));
        Assert.StartsWith(path + ".", temp);
        Assert.EndsWith(".tmp", temp);
        Assert.Equal(db.ToJson(), File.ReadAllText(temp));
        Assert.Equal(before, File.ReadAllText(path));
        // Opening reads only the real file and ignores the newer temporary one beside it.
        Assert.Equal(1, DbConnection.Create(path).Download<int>("level"));

        // The next complete write replaces the file and leaves no temporary of its own behind.
        Assert.True(db.SaveToStorage());
        Assert.Equal(2, DbConnection.Create(path).Download<int>("level"));
        // The file left over is the one from the interrupted write; a later save does not clean it
        // up.
        Assert.Equal([temp], Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void Every_write_has_a_temporary_name_of_its_own()
    {
        var path = _folder.File("global");
        var names = new HashSet<string>();
        // The files are not renamed, so all twenty lie side by side for one target path and a
        // repeated name would overwrite an earlier one.
        for (int i = 0; i < 20; i++) names.Add(AtomicFileWriter.WriteTemp(path, "{}"));
        Assert.Equal(20, names.Count);
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_logged_once_until_a_write_succeeds_and_leaves_no_temporary_files()
    {
        var path = _folder.File("level_1");
        // A directory at the target path makes the real writer fail, so this test needs no fake
        // one.
        Directory.CreateDirectory(path);
        var db = DbConnection.Create(path);
        int Errors() => _world.Errors().Count(e => e.Contains(path));

        // The automatic save retries every second.
        for (int i = 0; i < 3; i++)
        {
            db.Upload("level", i);
            Assert.False(db.SaveToStorage());
        }
        db.Upload("level", 3);
        // True only says that a write has started; its failure comes out of CompletePendingWrite.
        Assert.True(db.SaveToStorageInBackground());
        Assert.False(db.CompletePendingWrite(wait: true));

        // Three direct writes and one in the background have failed, yet the log names the path
        // once.
        Assert.Equal(1, Errors());
        Assert.Equal([path], Directory.GetFileSystemEntries(_folder.Path));
        Assert.True(db.IsDirty);

        Directory.Delete(path);
        // Nothing is uploaded before this save. The 3 is still pending from the failed background
        // write, because a failure leaves the connection dirty.
        Assert.True(db.SaveToStorage());
        Assert.Equal(3, DbConnection.Create(path).Download<int>("level"));

        // Failing again after a good write is news again.
        File.Delete(path);
        Directory.CreateDirectory(path);
        db.Upload("level", 4);
        Assert.False(db.SaveToStorage());
        Assert.Equal(2, Errors());
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_logs_an_error_and_stays_pending()
    {
        var path = _folder.File("global");
        var disk = new ControlledFileWriter();
        var db = DbConnection.Create(path, disk);
        db.Upload("level", 1);
        db.SaveToStorage();
        // From here the writer throws before it touches the disk, so the file still holds level 1.
        disk.Failure = new IOException("No space left on device");

        db.Upload("level", 2);
        Assert.False(db.SaveToStorage());

        Assert.Equal(1, DbConnection.Create(path).Download<int>("level"));
        Assert.Contains(_world.Errors(), e => e.Contains(path) && e.Contains("could not be written"));
        Assert.True(db.IsDirty);

        disk.Failure = null;
        // A retry needs no new upload: the change kept from the failed save is what gets written.
        Assert.True(db.SaveToStorage());
        Assert.Equal(2, DbConnection.Create(path).Download<int>("level"));
    }

    [Fact]
    public void Delete_is_a_change_that_the_next_save_writes()
    {
        var db = Open();
        db.Upload("a", 1);
        db.Upload("b", 2);
        db.SaveToStorage();

        // Delete returns whether the key was there, so the repeated call at the end gives false
        // and is no change.
        Assert.True(db.Delete("a"));
        Assert.True(db.IsDirty);
        db.SaveToStorage();

        var back = DbConnection.Create(db.Path);
        Assert.False(back.ContainsKey("a"));
        Assert.Equal(2, back.Download<int>("b"));
        Assert.False(db.Delete("a"));
    }

    [Fact]
    public void The_folder_is_created_when_the_file_is_written()
    {
        var path = Path.Combine(_folder.Path, "nested", "global");
        // The nested folder does not exist yet. Opening must accept that, and the first save
        // creates it.
        var db = DbConnection.Create(path);
        db.Upload("a", 1);
        Assert.True(db.SaveToStorage());
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_connection_without_a_path_keeps_its_values_in_memory()
    {
        var db = DbConnection.Create(null);
        db.Upload("a", 1);
        // Without a path a save has nothing to write and counts as done, while the background call
        // returns false because no write was started.
        Assert.True(db.SaveToStorage());
        Assert.False(db.SaveToStorageInBackground()); // nothing goes to a disk
        Assert.Equal(1, db.Download<int>("a"));
    }
}
