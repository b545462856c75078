using Engine;

namespace Tablio;

/// <summary>
/// One text file in the sheet cache, seeded from the copy built into the game the first time it is read
/// (fresh install, after a purge, or after the file was deleted).
/// </summary>
public class Persistable
{
    public const string FolderName = "Sheets";

    public Persistable(string fileName) => this.fileName = fileName;

    /// <summary>Cache file name with its extension, such as "dogs.txt".</summary>
    public string fileName { get; }

    public static string FolderPath => Path.Combine(Platform.PersistentDataPath, FolderName);
    public string FilePath => Path.Combine(FolderPath, fileName);

    /// <summary>The built-in copy's resource path: "Sheets/" and the file name without its extension.</summary>
    public string BuiltInPath => FolderName + "/" + Path.GetFileNameWithoutExtension(fileName);

    /// <summary>The cached text; a missing cache file is first copied from the built-in copy (empty when there is none).</summary>
    public string Read()
    {
        var path = FilePath;
        if (File.Exists(path)) return File.ReadAllText(path);
        Directory.CreateDirectory(FolderPath);
        var builtIn = Resources.Load<TextAsset>(BuiltInPath);
        AtomicFile.WriteAllText(path, builtIn?.text ?? "");
        return File.ReadAllText(path);
    }

    /// <summary>The copy built into the game, never the cache (empty when there is none).</summary>
    public string ReadBuiltIn() => Resources.Load<TextAsset>(BuiltInPath)?.text ?? "";

    /// <summary>Replaces the cache file's content as a whole: an interrupted write keeps the old text.</summary>
    public void Write(string data) => AtomicFile.WriteAllText(FilePath, data);

    public void Delete()
    {
        var path = FilePath;
        if (File.Exists(path)) File.Delete(path);
    }
}
