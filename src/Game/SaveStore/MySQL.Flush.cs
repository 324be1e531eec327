using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.SaveStore;

public sealed partial class MySQL
{
    private string InsertSql => insertSql ??= "INSERT INTO " + name + " (key,value,type) VALUES (?1, ?2, ?3)";

    private string UpdateSql => updateSql ??= "UPDATE " + name + " SET value = ?1, type = ?2 WHERE key = ?3";

    private string DeleteSql => deleteSql ??= "DELETE FROM " + name + " WHERE key = ?1";

    private string SelectSql => selectSql ??= "SELECT * FROM " + name;

    private string? insertSql;
    private string? updateSql;
    private string? deleteSql;
    private string? selectSql;

    /// <summary>Writes what changed since the last write: new keys are inserted, changed values updated and
    /// keys that left <see cref="data"/> deleted, in one transaction. On any error the transaction is rolled
    /// back, <see cref="dataLast"/> keeps the last written copy, and the error reaches the caller.</summary>
    public void flush()
    {
        manager.BeginTransaction();
        try
        {
            var rows = manager.QueryKeys(SelectSql);
            foreach (var key in data.Keys)
            {
                upload(key, rows);
            }
            deleteCheck();
            var copy = WrittenCopy();
            manager.Commit();
            dataLast = copy;
        }
        catch (Exception e)
        {
            manager.Rollback();
            EngineLog.Error("[MySQL]: flush() @ 保存に失敗しました: " + e.Message);
            throw;
        }
    }

    /// <summary>Inserts the row when the table has none for the key, updates it when the value differs from
    /// the last written copy, and otherwise issues nothing. The rows are the keys read at the start of the flush.
    /// A key is encoded only when a statement needs its row: an unchanged value equals one that was written or
    /// loaded, so encoding it could neither fail nor change anything.</summary>
    public void upload(string key, HashSet<string> rows)
    {
        if (!rows.Contains(key))
        {
            var inserted = createRecord(key);
            if (traceFlush)
            {
                EngineLog.Debug("【 新規 】" + key + "を新規保存します。: " + inserted.value);
            }
            InsertRecord(inserted);
            return;
        }
        data.TryGetValue(key, out var current);
        object? last = null;
        dataLast?.TryGetValue(key, out last);
        etc_data? updated = null;
        if (current is not null && last is WrittenRow written)
        {
            updated = createRecord(key);
            if (written.Matches(updated))
            {
                return;
            }
        }
        else if (current is not null && last is not null && SameValue(current, last))
        {
            return;
        }
        updated ??= createRecord(key);
        if (traceFlush)
        {
            EngineLog.Debug("【 更新 】" + key + "を更新保存します。: " + updated.value);
        }
        UpdateRecord(updated);
    }

    // The last-written copy is always one the serialisation covers, so a current value it cannot serialise
    // (an object list that has since taken an address) differs from it.
    private static bool SameValue(object current, object last)
    {
        try
        {
            return MySQLUtility.ValueEquals(current, last);
        }
        catch (NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>The copy of <see cref="data"/> that becomes <see cref="dataLast"/>: every value deeply copied, or,
    /// where the copy has no form for it, the row it was written as, so that one such value never blocks the
    /// flush of the others and its key is still deleted when it leaves.</summary>
    private Dictionary<string, object?> WrittenCopy()
    {
        var copy = NewTable();
        foreach (var (key, value) in data)
        {
            try
            {
                copy[key] = MySQLUtility.DeepCopy(value);
            }
            catch (NotSupportedException)
            {
                copy[key] = new WrittenRow(createRecord(key));
            }
        }
        return copy;
    }

    /// <summary>Deletes the rows of keys that were written last time and have left <see cref="data"/>.</summary>
    public void deleteCheck()
    {
        if (dataLast is null)
        {
            return;
        }
        foreach (var key in dataLast.Keys)
        {
            if (!data.ContainsKey(key))
            {
                DeleteRecord(key);
            }
        }
    }

    public void InsertRecord(etc_data obj) => manager.Execute(InsertSql, obj.key, obj.value, obj.type);

    public void UpdateRecord(etc_data obj) => manager.Execute(UpdateSql, obj.value, obj.type, obj.key);

    public void DeleteRecord(etc_data obj) => DeleteRecord(obj.key);

    public void DeleteRecord(string key) => manager.Execute(DeleteSql, key);

    /// <summary>Deletes every row, also those that load skipped, and empties both tables.</summary>
    public void clear()
    {
        manager.BeginTransaction();
        try
        {
            foreach (var row in manager.QueryRecords(SelectSql, trace))
            {
                DeleteRecord(row.key);
            }
            manager.Commit();
        }
        catch
        {
            manager.Rollback();
            throw;
        }
        data = NewTable();
        dataLast = NewTable();
    }

    public void dispRecords()
    {
        EngineLog.Debug("-------- " + name + " Data-------");
        foreach (var row in manager.QueryRecords(SelectSql, trace))
        {
            EngineLog.Debug(row.key + " " + row.value + " " + row.type);
        }
        EngineLog.Debug("------------------------------");
    }
}
