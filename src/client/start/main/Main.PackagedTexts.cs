/*
 * Supplies the routines that read the launcher's packaged translations and make the first copies
 * in the data folder. StartMain waits for LoadTranslateConfig before it sets the title, and
 * GCoroutine runs MoveTxt before it shows the launcher. A routine cannot return a failure to the
 * one waiting on it, so Stop sets the shared stopped flag for the waiting routine to check.
 */
using System.Collections;
using System.Text;
using Corvane.Engine;

namespace Corvane;

public partial class Main
{
    /// <summary>The launcher's translation files: the language list, then each listed language in order.</summary>
    public IEnumerator LoadTranslateConfig()
    {
        var root = Util.AppContentPath();
        var key = AppConst.GetXorKey();
        Dictionary<string, RVTranslatorData>? languages = null;
        // The callback runs before this wait ends; languages stays null if the file was unreadable
        // or empty, and loading ends there.
        yield return ReadTxt(GetInFilePath(root, LANGUAGE_DIR, LANGUAGE_COUNT_NAME), key, text => languages = RVTranslator.LoadLanguageAddre(text));
        if (languages is null) yield break;
        // Loops over a snapshot, because each read spans frames in which the dictionary could
        // change.
        foreach (var language in languages.Values.ToList())
        {
            // Language ID 3 gives lang_3.txt.
            var id = language.ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return ReadTxt(GetInFilePath(root, LANGUAGE_DIR, LANGUAGE_NAME + id + ".txt"), key, text => RVTranslator.LoadTranslates(language.ID, text));
            if (stopped) yield break;
        }
    }

    /// <summary>Reads a packaged text whole; a missing one stops the start, since the package always holds its texts.</summary>
    public IEnumerator ReadTxt(string infile, string k, Action<string> action)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(infile);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Stop($"The packaged text {infile} cannot be read: {failure.Message}");
            yield break;
        }
        if (bytes.Length == 0) yield break;
        // Decodes bytes in place; with an empty key the text is taken as stored.
        if (k.Length > 0) XorStream.DecodeCopy(bytes, PackagedNames.KeyBytes(k));
        action(Encoding.UTF8.GetString(bytes).TrimEnd('\0'));
        yield return Wait.EndOfFrame;
    }

    /// <summary>The first copies of the resource version, the language list and the file index into the data folder.</summary>
    public IEnumerator MoveTxt()
    {
        var root = Util.AppContentPath();
        var data = Util.DataPath;
        var key = AppConst.GetXorKey();
        (string Source, string Target)[] copies =
        [
            (GetInFilePath(root, "", AppConst.ResVersionFileName), data + AppConst.ResVersionFileName),
            (GetInFilePath(root, LANGUAGE_DIR, LANGUAGE_COUNT_NAME), data + LANGUAGE_DIR + LANGUAGE_COUNT_NAME),
            (GetInFilePath(root, "", MAIN_FILE_NAME), data + MAIN_FILE_NAME),
        ];
        foreach (var (source, target) in copies)
        {
            // An existing target is kept even if empty, so the files.txt that ClearFiles emptied
            // is not filled again here.
            if (File.Exists(target)) continue;
            if (!File.Exists(source))
            {
                Stop($"The packaged text {source} is missing");
                yield break;
            }
            yield return PackagedFileCopy.MoveFile2(source, target, key);
        }
    }

    public static string GetInFilePath(string root, string subfolder, string file) => AssetsNaming.GetInFilePath(root, subfolder, file);
}
