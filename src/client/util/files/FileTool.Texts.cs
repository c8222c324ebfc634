using System.Text;
using Corvane.Engine;

namespace Corvane;

public partial class FileTool
{
    static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    /// <summary>Appends the bytes, or replaces the file's content with them whole; the folder is made when missing.</summary>
    [ScriptVisible]
    public static bool WriteBytesToFile(string path, byte[] data, bool append)
    {
        if (string.IsNullOrEmpty(path) || data is null || data.Length == 0)
        {
            Log.Error("FileTool.writeBytesToFile(),args Error");
            return false;
        }
        try
        {
            if (append) Append(path, data, mark: false);
            else AtomicFile.Write(path, data);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    /// <summary>
    /// Writes the text as UTF-8. Text that begins a file (a new one, or a replaced content) is preceded by the UTF-8
    /// byte-order mark; text appended to a file that holds data already is not.
    /// </summary>
    [ScriptVisible]
    public static bool WriteAllText(string path, string contents, bool append)
    {
        if (string.IsNullOrEmpty(path) || string.IsNullOrEmpty(contents))
        {
            Log.Error("FileTool.WriteAllText(),args Error");
            return false;
        }
        try
        {
            var text = Encoding.UTF8.GetBytes(contents);
            if (append) Append(path, text, mark: true);
            else AtomicFile.Write(path, [.. Utf8Mark, .. text]);
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    [ScriptVisible]
    public static byte[]? ReadBytesFromFile(string path)
    {
        if (string.IsNullOrEmpty(path)) Log.Error("FileTool.readBytesFromFile(),args Error");
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    /// <summary>The whole file as text; a byte-order mark decides the encoding, else the one given, else UTF-8.</summary>
    [ScriptVisible]
    public static string? ReadAllText(string path, Encoding? encoding = null)
    {
        if (string.IsNullOrEmpty(path)) Log.Error("FileTool.readAllText(),args Error");
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, encoding ?? Encoding.UTF8) : null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    /// <summary>As <see cref="ReadAllText"/>, split at CR LF, LF or CR.</summary>
    [ScriptVisible]
    public static string[]? ReadAllLines(string path, Encoding? encoding = null)
    {
        if (string.IsNullOrEmpty(path)) Log.Error("FileTool.readAllLines(),args Error");
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path, encoding ?? Encoding.UTF8) : null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    /// <summary>The text's UTF-16 units, each XORed with the key's unit at the same place modulo the key's length.</summary>
    [ScriptVisible]
    public static char[] TextEncrypt(string content, string secretKey)
    {
        var units = content.ToCharArray();
        Xor(units, secretKey);
        return units;
    }

    /// <summary>Undoes <see cref="TextEncrypt"/> in the caller's array and returns the text.</summary>
    [ScriptVisible]
    public static string TextDecrypt(char[] data, string secretKey)
    {
        Xor(data, secretKey);
        return new string(data);
    }

    static void Xor(char[] units, string key)
    {
        // An empty key is the caller's error and raises, as indexing it would.
        if (key.Length == 0) throw new IndexOutOfRangeException("The key is empty");
        for (var i = 0; i < units.Length; i++) units[i] = (char)(units[i] ^ key[i % key.Length]);
    }

    static void Append(string path, byte[] data, bool mark)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write);
        if (mark && stream.Length == 0) stream.Write(Utf8Mark);
        stream.Write(data);
    }
}
