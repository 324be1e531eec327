namespace Kurunoki.Game.SaveStore;

/// <summary>The tags of the in-memory value serialisation that the deep copy and the comparison share.</summary>
internal enum ValueKind : byte
{
    Null = 0,
    String = 1,
    Int = 2,
    UInt = 3,
    Long = 4,
    Float = 5,
    Double = 6,
    Bool = 7,
    DateTime = 8,
    Dictionary = 9,
    Hashtable = 10,
    ObjectArray = 11,
    ByteArray = 12,
    AmfObject = 13,
    List = 14,
    ListOfLists = 15,
    IntArray = 16,
    UIntArray = 17,
    DoubleArray = 18,
    ObjectList = 19,
}
