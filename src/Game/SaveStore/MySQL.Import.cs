using System.Collections;
using Kurunoki.Game.SaveStore.Amf;
using Kurunoki.Game.Util.Device;

namespace Kurunoki.Game.SaveStore;

public sealed partial class MySQL
{
    public const string OlderFolder = "/jp.morrowlark.kurunoki/Local Store/";
    public const string OlderDatabase = "kurunokiDB.db";

    /// <summary>The older version's folder beside the application's files folder, ending in "/";
    /// null when the files folder is not known, and then nothing is imported.</summary>
    public static string? getDirectoryInfoByPlatform()
    {
        var files = AndroidUtils.GetFileDir();
        if (string.IsNullOrEmpty(files))
        {
            return null;
        }
        var parent = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(files)));
        return parent is null ? null : parent + OlderFolder;
    }

    /// <summary>Takes over the older version's data, right after the table was created (or at the next start when
    /// that import failed): the rows of its database when it has one, otherwise the values of the store's own AMF
    /// file, flushed into the table. Keys the table already holds (saved by a start whose import failed) take the
    /// older values; the others stay.</summary>
    private void ImportOlderVersion()
    {
        var folder = getDirectoryInfoByPlatform();
        if (folder is null)
        {
            trace("旧データのフォルダがありません");
            return;
        }
        var storeName = name.Replace(TablePrefix, "", StringComparison.Ordinal);
        var prim = folder + storeName + "_prim";
        trace("ある？" + prim + " :::" + (File.Exists(prim) ? "True" : "False"));
        if (File.Exists(folder + OlderDatabase))
        {
            convertOldDatabase(folder);
            return;
        }
        if (!File.Exists(prim))
        {
            return;
        }
        trace("過去DBがMyFileObject");
        if (sharedObjects is null)
        {
            sharedObjects = [];
            ReadFileStream(folder);
        }
        if (!sharedObjects.TryGetValue(name, out var values))
        {
            return;
        }
        load();
        foreach (var (key, value) in values)
        {
            data[key] = value;
        }
        trace("sharedObject[" + name + "]のデータをdataに移す");
        flush();
    }

    /// <summary>Copies every row of the older database's table of the same name, codes and texts unchanged; a key
    /// the table already holds is updated to the older row. The older file is opened read-only; an error ends the
    /// copy, keeping the rows copied before it.</summary>
    public bool convertOldDatabase(string folder)
    {
        trace("kurunoki.dbをコンバートします");
        manager.BeginTransaction();
        try
        {
            var present = manager.QueryKeys(SelectSql);
            using (var older = new SqlDatabase(folder + OlderDatabase, readOnly: true))
            {
                foreach (var row in older.QueryRecords("select * from " + name))
                {
                    if (present.Contains(row.key))
                    {
                        UpdateRecord(row);
                    }
                    else
                    {
                        InsertRecord(row);
                    }
                }
            }
            manager.Commit();
            return true;
        }
        catch (Exception e)
        {
            manager.Commit();
            trace("旧データベースは存在するが、" + name + " テーブルは存在しない: " + e.Message);
            return false;
        }
    }

    /// <summary>Reads one AMF object from every file of the folder except databases and ".sol" files;
    /// the "_prim" files are filed in <see cref="sharedObjects"/> under their store's table name.</summary>
    public void ReadFileStream(string folder)
    {
        sharedObjects ??= [];
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, "*.*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            trace(folder + "は読めません: " + e.Message);
            return;
        }
        foreach (var path in files)
        {
            var fileName = Path.GetFileName(path);
            if (fileName.Contains(".db", StringComparison.Ordinal) || fileName.Contains(".sol", StringComparison.Ordinal))
            {
                continue;
            }
            try
            {
                AmfObject? amf;
                using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
                {
                    amf = AmfReader.ReadObject(stream);
                }
                if (amf is null)
                {
                    trace(fileName + " is null object.");
                    continue;
                }
                var converted = convertAmfObject(amf);
                if (fileName.Contains("_prim", StringComparison.Ordinal))
                {
                    sharedObjects[TablePrefix + fileName.Replace("_prim", "", StringComparison.Ordinal)] = converted;
                }
                trace("コンバート完了");
            }
            catch (Exception)
            {
                trace(fileName + "はコンバートできないファイルです");
            }
        }
    }

    /// <summary>An AMF object as a dictionary: nested objects and hash tables converted, an array of plain
    /// values keyed by index, an array of another element kind dropped. A repeated name is an error.</summary>
    public static Dictionary<string, object?> convertAmfObject(AmfObject? obj)
    {
        var result = new Dictionary<string, object?>();
        if (obj is null)
        {
            return result;
        }
        foreach (var (key, value) in obj.Members)
        {
            switch (value)
            {
                case null:
                    result.Add(key, null);
                    break;
                case AmfObject inner:
                    result[key] = convertAmfObject(inner);
                    break;
                case Hashtable table:
                    result[key] = hashtableToDictionary(table);
                    break;
                case object?[] items when value.GetType() == typeof(object[]):
                    var indexed = new Dictionary<string, object?>();
                    for (var i = 0; i < items.Length; i++)
                    {
                        indexed.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                            items[i] is AmfObject element ? convertAmfObject(element) : items[i]);
                    }
                    result.Add(key, indexed);
                    break;
                case Array:
                    result.Add(key, null);
                    break;
                default:
                    result.Add(key, value);
                    break;
            }
        }
        return result;
    }

    public static Dictionary<string, object?> hashtableToDictionary(Hashtable table)
    {
        var result = new Dictionary<string, object?>();
        foreach (DictionaryEntry entry in table)
        {
            var key = SaveText.Describe(entry.Key);
            result.Add(key, entry.Value switch
            {
                Hashtable inner => hashtableToDictionary(inner),
                AmfObject amf => convertAmfObject(amf),
                var other => other,
            });
        }
        return result;
    }

    /// <summary>Walks a dictionary and the dictionaries inside it; kept for the older code paths, no effect.</summary>
    public static void DebugDictionary(Dictionary<string, object?> dictionary)
    {
        foreach (var value in dictionary.Values)
        {
            if (value is Dictionary<string, object?> inner)
            {
                DebugDictionary(inner);
            }
        }
    }
}
