/*
 * On waking, walks a folder of AMF files, rebuilds each file's root object as nested Hashtables
 * and keeps those from "_prim" files in sharedObjects. Awake guards the read and then raises
 * isReady; ReadFileStream parses and files the results. convertAmfObject and checkHashTable call
 * each other to descend through nested values, building new tables rather than changing the parsed
 * ones.
 */
using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.SaveStore.Amf;
using Kurunoki.Game.Util;
using Kurunoki.Game.Util.Device;

namespace Kurunoki.Game.SaveStore;

/// <summary>Reads the older version's AMF files into a table of its own when it wakes (on the phone only);
/// nothing in the game reads that table.</summary>
public sealed class SharedObjectManager : Singleton<SharedObjectManager>
{
    public Hashtable sharedObjects = [];

    /// <summary>
    /// True once the attempt is over, not once it has succeeded: it is also set after a logged
    /// error and where no read was tried. An instance that KeepAsInstance turns down leaves it
    /// false.
    /// </summary>
    public bool isReady { get; private set; }

    protected override void Awake()
    {
        if (!KeepAsInstance(componentOnly: true))
        {
            return;
        }
        // An error stops here so that waking goes on; tables stored before it stay in
        // sharedObjects.
        try
        {
            if (OSInfo.IsAndroid && MySQL.getDirectoryInfoByPlatform() is { } folder)
            {
                ReadFileStream(folder);
            }
        }
        catch (NullReferenceException e)
        {
            EngineLog.Error("★NullReferenceExceptionエラー" + e.Message);
        }
        catch (Exception e)
        {
            EngineLog.Error("★SystemExceptionエラー " + e.Message);
        }
        isReady = true;
    }

    /// <summary>One AMF object per file, databases and ".sol" files skipped; the first error ends the reading.</summary>
    public void ReadFileStream(string folder)
    {
        foreach (var path in Directory.GetFiles(folder, "*.*"))
        {
            var fileName = Path.GetFileName(path);
            // The match is anywhere in the name, so companions such as "save.db-journal" are
            // skipped too.
            if (fileName.Contains(".db", StringComparison.Ordinal) || fileName.Contains(".sol", StringComparison.Ordinal))
            {
                continue;
            }
            AmfObject? amf;
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            {
                amf = AmfReader.ReadObject(stream);
            }
            // Files without "_prim" are parsed as well, so an unreadable one also ends the loop.
            var converted = convertAmfObject(amf);
            if (fileName.Contains("_prim", StringComparison.Ordinal))
            {
                // The extension stays in the key: "score_prim.dat" is stored as "score.dat". A
                // later file giving the same key replaces the earlier table.
                sharedObjects[fileName.Replace("_prim", "", StringComparison.Ordinal)] = converted;
            }
        }
    }

    public static Hashtable convertAmfObject(AmfObject? obj)
    {
        var result = new Hashtable();
        if (obj is null)
        {
            return result;
        }
        foreach (var (key, value) in obj.Members)
        {
            switch (value)
            {
                // A null member gets no entry, whereas checkHashTable keeps null values.
                case null:
                    break;
                case Hashtable table:
                    result[key] = checkHashTable(table);
                    break;
                case Array array:
                    // An array becomes a table keyed by int index, so ["a", "b"] gives 0 to "a"
                    // and 1 to "b"; elements are stored unconverted.
                    var indexed = new Hashtable();
                    for (var i = 0; i < array.Length; i++)
                    {
                        indexed[i] = array.GetValue(i);
                    }
                    result[key] = indexed;
                    break;
                default:
                    result[key] = value;
                    break;
            }
        }
        return result;
    }

    public static Hashtable checkHashTable(Hashtable table)
    {
        var result = new Hashtable();
        foreach (DictionaryEntry entry in table)
        {
            result[entry.Key] = entry.Value switch
            {
                Hashtable inner => checkHashTable(inner),
                AmfObject amf => convertAmfObject(amf),
                var other => other,
            };
        }
        return result;
    }

    public static void debugTable(Hashtable? table, string? name)
    {
        EngineLog.Debug("------- VIEW " + (name ?? "") + "---------");
        if (table is not null)
        {
            foreach (DictionaryEntry entry in table)
            {
                // Describe spells out nested tables, which plain concatenation would show as a
                // type name.
                EngineLog.Debug("key:" + entry.Key + " @param  " + (entry.Value is null ? "" : SaveText.Describe(entry.Value)));
            }
        }
        EngineLog.Debug("------VIEW END----------");
    }

    public static void DebugDictionary(Dictionary<string, object?> dictionary) => MySQL.DebugDictionary(dictionary);
}
