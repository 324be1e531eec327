/*
 * Holds one row of the character table and works out cost and income for a step. The constructor
 * parses the columns; the two step tables are built only on the first call of getCost or
 * getPerformance, through createDictionary, and then reused. The fields the tables are built from
 * must therefore be final before that first call, since later changes do not reach them.
 */
using System.Globalization;
using Kurunoki.Game.Util.Extensions;

namespace Kurunoki.Game.SaveStore;

/// <summary>One character record of a typed character table, with cost and income by step.</summary>
public sealed class CharData
{
    /// <summary>
    /// The highest step, not a count: the tables hold one entry more. It must be at least 1, as the
    /// build writes entry 1, and must not change once a record has built its tables.
    /// </summary>
    public static int CHARACTOR_MAX_STEP = 100;

    public int index;
    public string name = "";
    public int unlockGachaLv;
    public double base_income = 1;
    public double income_coef = 1;
    public double base_cost = 1;
    public double cost_coef = 1;
    public int defaultTankID;
    public int sizeType;
    public int fExp;
    public List<double> costDic = [];
    public List<double> perfDic = [];
    public bool createDicFlg;
    /// <summary>
    /// Not a column of the row: it stays 0 until setMyCategoly is called.
    /// </summary>
    public int myCategoly;
    /// <summary>
    /// The number as the row gives it, not converted to RANK.
    /// </summary>
    public int _rank;

    // The rank names are those of the table's data, prefix included.
#pragma warning disable CA1712
    public enum RANK
    {
        RANK_E = 1,
        RANK_D = 2,
        RANK_C = 3,
        RANK_B = 4,
        RANK_A = 5,
        RANK_A_PLUS = 6,
        RANK_S = 7,
        RANK_S_PLUS = 8,
        RANK_SS = 9,
        RANK_EX = 10,
    }
#pragma warning restore CA1712

    /// <summary>Fills the record from the row's 11 columns; a short row or a column that does not parse is an error.</summary>
    public CharData(string[] row)
    {
        ArgumentNullException.ThrowIfNull(row);
        // Columns past the eleventh are ignored.
        if (row.Length < 11)
        {
            throw new FormatException($"A character row needs 11 columns, this one has {row.Length}.");
        }
        index = ParseInt(row[0]);
        name = row[1];
        unlockGachaLv = ParseInt(row[2]);
        // The table gives base income and base cost in thousands: "1.5" becomes 1500.
        base_income = ParseDouble(row[3]) * 1000;
        income_coef = ParseDouble(row[4]);
        base_cost = ParseDouble(row[5]) * 1000;
        cost_coef = ParseDouble(row[6]);
        _rank = ParseInt(row[7]);
        defaultTankID = ParseInt(row[8]);
        sizeType = ParseInt(row[9]);
        fExp = ParseInt(row[10]);
    }

    public int getIndex() => index;

    public string getName() => name;

    public int getUnlockGachaLv() => unlockGachaLv;

    public int getRarelityRank() => _rank;

    public int GetDefaultTankID() => defaultTankID;

    public int GetSizeType() => sizeType;

    public int GetFExp() => fExp;

    public int getMyCategoly() => myCategoly;

    public void setMyCategoly(int value) => myCategoly = value;

    /// <summary>
    /// A step outside the table takes the nearest end: -1 gives entry 0, which is 0, and 150 gives
    /// entry 100. With base_cost 2000 and cost_coef 1.1, step 3 costs 2000 * 1.1 * 1.1 = 2420.
    /// </summary>
    public double getCost(int step)
    {
        createDictionary();
        return costDic[Math.Clamp(step, 0, CHARACTOR_MAX_STEP)];
    }

    public double getPerformance(int step)
    {
        createDictionary();
        return perfDic[Math.Clamp(step, 0, CHARACTOR_MAX_STEP)];
    }

    /// <summary>Builds both tables once: entry 0 is 0, entry 1 the base, each later entry the one before times its factor.</summary>
    public void createDictionary()
    {
        if (createDicFlg)
        {
            return;
        }
        costDic.Resize(CHARACTOR_MAX_STEP + 1, 0d);
        perfDic.Resize(CHARACTOR_MAX_STEP + 1, 0d);
        costDic[1] = base_cost;
        perfDic[1] = base_income;
        for (var k = 2; k <= CHARACTOR_MAX_STEP; k++)
        {
            costDic[k] = costDic[k - 1] * cost_coef;
            perfDic[k] = perfDic[k - 1] * income_coef;
        }
        // Set last, so a build that throws is tried again on the next call.
        createDicFlg = true;
    }

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Group commas are accepted here, so "1,500" is 1500, while ParseInt rejects them. The
    /// invariant culture keeps the point as decimal sign on every system.
    /// </summary>
    private static double ParseDouble(string text) => double.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
