/*
 * Numbers the type tags implicitly, from Null = 0 to Player = 19, so inserting or reordering
 * members changes the encoding.
 */
namespace Platform.Rooms.Protocol;

/// <summary>Type tag written before every typed value.</summary>
public enum ContentType : byte
{
    Null,
    False,
    True,
    Byte,
    Short,
    Int,
    Long,
    Float,
    Double,
    String,
    ByteArray,
    IntArray,
    FloatArray,
    StringArray,
    Vector2,
    Vector3,
    Quaternion,
    ObjectArray,
    Hashtable,
    Player,
}
