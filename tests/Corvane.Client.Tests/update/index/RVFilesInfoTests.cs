/*
 * Tests RVFilesInfo, an index of resource records kept in a text file with a header of 36 bytes
 * and slots of 150 bytes each. Opening it reads the records, converts a plain list or another slot
 * size, and restores a backup if there is one; SetLocalData writes one record into its slot. Most
 * tests follow the same path: fill an index, close it, inspect or damage the bytes on disk, then
 * open it again and see which records survive. Close comes before each direct access to the file.
 */
using System.Text;

namespace Corvane.Client.Tests.Update;

public sealed class RVFilesInfoTests : IDisposable
{
    readonly TestClient client = new();
    readonly string folder = Directory.CreateTempSubdirectory("index").FullName;

    string IndexPath => Path.Combine(folder, "files.txt");

    /// <summary>
    /// Not a real hash: the number as 32 hex digits with leading zeros, so each record has its own
    /// value of the right length.
    /// </summary>
    static string Md5(int i) => i.ToString("x32", System.Globalization.CultureInfo.InvariantCulture);

    static ResourceData Resource(string name, int i, long length = 10) => new(name, Md5(i), length);

    [Fact]
    public void A_new_index_has_the_header_and_records_land_in_fixed_slots()
    {
        var index = new RVFilesInfo(IndexPath);
        Assert.Equal(36, new FileInfo(IndexPath).Length);
        foreach (var i in new[] { 0, 1, 2 }) index.SetLocalData(Resource($"ui/{i}.unity3d", i, 2048));
        // An update of a known name stays in its slot: the record still has line index 1 when it
        // is read back.
        index.SetLocalData(Resource("ui/1.unity3d", 9, 7));
        index.Close();

        var bytes = File.ReadAllBytes(IndexPath);
        Assert.Equal("Headers\nVersion:1\nLineMaxSize:150\n\r\n", Encoding.ASCII.GetString(bytes, 0, 36));
        var slot2 = $"ui/2.unity3d|{Md5(2)}|2048|1|2&";
        // Slot n starts at 36 + 150 * n, so slot 2 starts at 336. Its fields are name, MD5,
        // length, outside flag and slot number, closed by an ampersand.
        Assert.Equal(slot2, Encoding.ASCII.GetString(bytes, 336, slot2.Length));

        var again = new RVFilesInfo(IndexPath);
        Assert.Equal(["ui/0.unity3d", "ui/1.unity3d", "ui/2.unity3d"], again.Records.Keys);
        var updated = again.GetLocalData("ui/1.unity3d")!;
        Assert.Equal((Md5(9), 7L, true, 1), (updated.MD5, updated.Length, updated.IsOutside, updated.LineIndex));
        again.Close();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_plain_list_is_converted_with_outside_flags_and_unsafe_names_skipped(bool overlayUpgrade)
    {
        // The flag is static, so both cases set it before opening the index.
        RVFilesInfo.OverlayUpgradeFlag = overlayUpgrade;
        File.WriteAllText(Path.Combine(folder, "b.txt"), "x");
        // Blank lines are passed over silently. The name that climbs out of the folder, the
        // absolute path and the line without fields give the three errors. The last line shows
        // that spaces are trimmed and a further field is ignored.
        File.WriteAllText(IndexPath, $"a.txt|{Md5(1)}|1\r\n\r\n../evil.txt|{Md5(2)}|2\n/etc/passwd|{Md5(3)}|3\nbad line\nb.txt | {Md5(4)} | 1 | extra\n");
        var index = new RVFilesInfo(IndexPath);
        Assert.Equal(["a.txt", "b.txt"], index.Records.Keys);
        Assert.False(index.IsOutside("a.txt"));
        // b.txt exists in the folder and so counts as outside, unless the overlay flag is set;
        // a.txt has no file there.
        Assert.Equal(!overlayUpgrade, index.IsOutside("b.txt"));
        Assert.Equal(3, client.Errors.Count());
        index.Close();

        Assert.StartsWith("Headers\n", File.ReadAllText(IndexPath));
        Assert.False(File.Exists(IndexPath + ".bak"));
        var again = new RVFilesInfo(IndexPath);
        // Refused lines take no slot: b.txt is the second record accepted and gets index 1.
        Assert.Equal((1, Md5(4)), (again.GetLocalData("b.txt")!.LineIndex, again.GetLocalData("b.txt")!.MD5));
        again.Close();
    }

    [Fact]
    public void A_damaged_slot_spoils_nothing_else_and_its_slot_is_taken_again()
    {
        var index = new RVFilesInfo(IndexPath);
        for (var i = 0; i < 6; i++) index.SetLocalData(Resource($"名前/{i}.txt", i));
        index.Close();
        var bytes = File.ReadAllBytes(IndexPath);
        // Clears a slot and writes the content at its start. It suits only slots before the last,
        // as the last one may be shorter than 150 bytes and clearing it would run past the array.
        void Slot(int slot, byte[] content)
        {
            Array.Clear(bytes, 36 + slot * 150, 150);
            content.CopyTo(bytes, 36 + slot * 150);
        }
        Slot(0, Enumerable.Repeat((byte)'x', 150).ToArray()); // no end mark at all
        Slot(2, []); // zero bytes: free
        Slot(3, [0xff, 0xfe, (byte)'|', (byte)'&']); // not UTF-8
        // Well formed except for the length, which is not a number; that alone discards the
        // record.
        Slot(4, Encoding.UTF8.GetBytes($"名前/4.txt|{Md5(4)}|ten|1|4&"));
        File.WriteAllBytes(IndexPath, bytes);

        var damaged = new RVFilesInfo(IndexPath);
        Assert.Equal(["名前/1.txt", "名前/5.txt"], damaged.Records.Keys);
        damaged.SetLocalData(Resource("new/a.txt", 7));
        damaged.SetLocalData(Resource("new/b.txt", 8));
        damaged.Close();

        var again = new RVFilesInfo(IndexPath);
        // The damaged slots 0, 2, 3 and 4 are free again. New records fill them from the lowest
        // up, so the two take 0 and 2.
        Assert.Equal([0, 1, 2, 5], again.Records.Values.Select(r => r.LineIndex).Order());
        Assert.Equal(0, again.GetLocalData("new/a.txt")!.LineIndex);
        Assert.Equal(Md5(5), again.GetLocalData("名前/5.txt")!.MD5);
        again.Close();
    }

    [Fact]
    public void A_record_that_cannot_be_stored_is_logged_and_absent_next_time()
    {
        // The fields after the name take 40 characters. A name of 109 makes 149, and the end mark
        // fills the slot to exactly 150; a name of 110 is one too long.
        var fixedPart = $"|{Md5(0)}|10|1|0".Length;
        var index = new RVFilesInfo(IndexPath);
        index.SetLocalData(Resource(new string('a', 149 - fixedPart), 0));
        index.SetLocalData(Resource(new string('b', 150 - fixedPart), 0));
        // The ampersand marks the end of a record, so a name that contains it cannot be stored.
        index.SetLocalData(Resource("x&y.txt", 0));
        index.SetLocalData(Resource("keep.txt", 0));
        // The update is too long for the slot. The earlier record must not come back in its place
        // next time, so keep.txt is missing after reopening.
        index.SetLocalData(Resource("keep.txt", 1, 1L << 40).Also(r => r.MD5 = new string('f', 140)));
        index.SetLocalData(Resource("../out.txt", 0));
        Assert.Equal(4, client.Errors.Count());
        index.Close();

        var again = new RVFilesInfo(IndexPath);
        Assert.Equal([new string('a', 149 - fixedPart)], again.Records.Keys);
        again.Close();
    }

    [Fact]
    public void A_backup_replaces_the_index_but_an_unfinished_one_never_does()
    {
        var index = new RVFilesInfo(IndexPath);
        index.SetLocalData(Resource("good.txt", 1));
        index.Close();
        var good = File.ReadAllBytes(IndexPath);

        // What a kill in the middle of writing the backup leaves: the atomic writer's temporary file, never the ".bak".
        File.WriteAllBytes(IndexPath + ".bak.0123.tmp", good[..40]);
        var reopened = new RVFilesInfo(IndexPath);
        Assert.True(reopened.Exist("good.txt"));
        reopened.Close();

        // What a kill in the middle of the rewrite leaves: a whole backup and a cut index.
        File.WriteAllBytes(IndexPath + ".bak", good);
        // Twenty bytes end inside the header, so this index cannot be read and the record can only
        // come from the backup.
        File.WriteAllBytes(IndexPath, good[..20]);
        var restored = new RVFilesInfo(IndexPath);
        Assert.True(restored.Exist("good.txt"));
        Assert.False(File.Exists(IndexPath + ".bak"));
        restored.Close();
    }

    [Fact]
    public void Other_slot_sizes_are_read_and_rewritten_as_150()
    {
        var text = new StringBuilder("Headers\nVersion:1\nLineMaxSize:100\n\r\n");
        foreach (var i in new[] { 0, 1 }) text.Append($"f{i}|{Md5(i)}|5|1|{i}&".PadRight(100, ' '));
        File.WriteAllText(IndexPath, text.ToString());
        new RVFilesInfo(IndexPath).Close();
        // Opening and closing is enough to convert the file. The last slot is written without
        // padding, so the size is the header, one full slot and the bare second record.
        Assert.Equal(36 + 150 + $"f1|{Md5(1)}|5|1|1&".Length, new FileInfo(IndexPath).Length);
        var again = new RVFilesInfo(IndexPath);
        Assert.Equal(["f0", "f1"], again.Records.Keys);
        again.Close();
    }

    [Fact]
    public void Outside_records_whose_files_are_wrong_lose_their_md5()
    {
        var index = new RVFilesInfo(IndexPath);
        // The content does not match the MD5 in the record, yet the record keeps it: the check
        // goes by the file's length, here 10 as recorded.
        File.WriteAllBytes(Path.Combine(folder, "right.txt"), new byte[10]);
        File.WriteAllBytes(Path.Combine(folder, "short.txt"), new byte[3]);
        foreach (var name in new[] { "right.txt", "short.txt", "missing.txt" }) index.SetLocalData(Resource(name, 1));
        // The return value tells that records were changed. They stay in the index with an empty
        // MD5.
        Assert.True(index.HandleBadFiles());
        Assert.Equal([Md5(1), "", ""], index.Records.Values.Select(r => r.MD5));
        // A second pass may return either value; the test fails only if it blanks the good record.
        Assert.False(index.HandleBadFiles() && index.GetLocalData("right.txt")!.MD5 == "");
        index.Close();
    }

    /// <summary>
    /// Random bytes over random slots: every untouched slot's record still reads back, and nothing throws. Names repeat
    /// their number, so that no single damaged byte can turn one name into another.
    /// </summary>
    [Fact]
    public void Random_damage_touches_only_the_slots_it_hits()
    {
        // The fixed seed gives the same damage in every run, so a failure can be repeated.
        var random = new Random(6103);
        for (var round = 0; round < 300; round++)
        {
            File.Delete(IndexPath);
            var count = random.Next(1, 30);
            var index = new RVFilesInfo(IndexPath);
            for (var i = 0; i < count; i++) index.SetLocalData(Resource($"d/{i}/{i}.bin", i, i));
            index.Close();

            var bytes = File.ReadAllBytes(IndexPath).ToList();
            var hit = new HashSet<int>();
            // Stops when only the header is left, because then there is no slot byte to pick.
            // Positions start at 36, so the header itself is never damaged.
            for (var d = random.Next(1, 6); d > 0 && bytes.Count > 36; d--)
            {
                var at = random.Next(36, bytes.Count);
                hit.Add((at - 36) / 150);
                switch (random.Next(3))
                {
                    case 0: bytes[at] = (byte)random.Next(256); break;
                    case 1: bytes[at] = (byte)'&'; break;
                    // Cutting the file loses this slot and all after it. The range may run past
                    // the last slot, which does no harm in a set.
                    default: bytes.RemoveRange(at, bytes.Count - at); hit.UnionWith(Enumerable.Range((at - 36) / 150, count)); break;
                }
            }
            File.WriteAllBytes(IndexPath, bytes.ToArray());

            var damaged = new RVFilesInfo(IndexPath);
            for (var i = 0; i < count; i++)
            {
                if (hit.Contains(i)) continue;
                var record = damaged.GetLocalData($"d/{i}/{i}.bin");
                Assert.NotNull(record);
                Assert.Equal((Md5(i), (long)i, i), (record.MD5, record.Length, record.LineIndex));
            }
            // Damage can alter the slot number inside a record, so this makes sure that no two
            // records claim the same slot, where one would overwrite the other.
            Assert.Equal(damaged.Records.Count, damaged.Records.Values.Select(r => r.LineIndex).Distinct().Count());
            damaged.Close();
        }
    }

    public void Dispose()
    {
        client.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>
/// Lets a value be changed within an expression. The same value is returned, so for a class the
/// change is made on the caller's object; a struct would be changed only in a copy.
/// </summary>
static class Fluent
{
    public static T Also<T>(this T value, Action<T> change)
    {
        change(value);
        return value;
    }
}
