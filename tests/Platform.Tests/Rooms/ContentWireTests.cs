/*
 * Holds the value encoding to fixed bytes in both directions. A row of Values pairs a value with
 * its hex form, and the first test sends it through the typed and the boxed writer, then through
 * the object reader and the typed stream read. Further tests cover reading a value as the wrong
 * type and the cache of method names. Reflection closes the generic helpers over a row's runtime
 * type, since the rows hold plain objects.
 */
using System.Numerics;
using System.Reflection;
using Platform.Rooms;
using Platform.Rooms.Protocol;

namespace Platform.Tests.Rooms;

/// <summary>
/// The typed write and read of values against the bytes the room service and older clients exchange: a value written by
/// its type or as an object gives the same bytes, and those bytes read back alike through the object reader and the
/// typed one.
/// </summary>
public sealed class ContentWireTests
{
    /// <summary>
    /// A row is a type byte followed by the value, low byte first: (short)-2 is 04 then FEFF.
    /// Strings carry a two-byte count of UTF-8 bytes, not characters, so "hé" has length 3. Arrays
    /// carry a four-byte item count. Changing an expected string here means changing the format
    /// that other clients read.
    /// </summary>
    public static TheoryData<object?, string> Values => new()
    {
        { null, "00" },
        { false, "01" },
        { true, "02" },
        { (byte)200, "03C8" },
        { (short)-2, "04FEFF" },
        { 7, "0507000000" },
        { -3L, "06FDFFFFFFFFFFFFFF" },
        { 1.5f, "070000C03F" },
        { 1.5, "08000000000000F83F" },
        { "hé", "09030068C3A9" },
        { new float[] { 2f }, "0C0100000000000040" },
        { new Vector2(1, 2), "0E0000803F00000040" },
        { new Vector3(1, 2, 3), "0F0000803F0000004000004040" },
        { new Quaternion(0, 0, 0, 1), "100000000000000000000000000000803F" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_written_by_its_type_or_as_an_object_gives_the_same_bytes_and_reads_back_through_both_readers(object? value, string hex)
    {
        var bytes = Convert.FromHexString(hex);
        var typed = new WireWriter();
        Typed(nameof(WriteTyped), value).Invoke(null, [typed, value]);
        var boxed = new WireWriter();
        ContentWriter.Write(boxed, value);
        Assert.Equal(hex, Convert.ToHexString(typed.Span));
        Assert.Equal(hex, Convert.ToHexString(boxed.Span));

        var reader = new WireReader(bytes);
        Assert.Equal(value, ContentReader.Read(ref reader, null));
        // Reaching the end shows that the reader used up the whole value; a leftover byte would
        // shift whatever follows it in a real message.
        Assert.True(reader.AtEnd);

        // The same value as the one item of a stream update, read boxed and then by its type.
        var update = Convert.FromHexString("1101000000" + hex);
        var values = new ContentValues();
        var updateReader = new WireReader(update);
        ContentReader.ReadValues(ref updateReader, null, values);
        Assert.True(updateReader.AtEnd);
        var stream = new PhotonStream();
        stream.BeginRead(values);
        // Peeking must leave the position alone, so the next receive gives the same value.
        Assert.Equal(value, stream.PeekNext());
        Assert.Equal(value, stream.ReceiveNext());
        Assert.False(stream.HasMoreToRead);
        // Starting again on the same values rewinds the stream, so the one item can be read a
        // second time by its type.
        stream.BeginRead(values);
        var (received, typedValue) = ((bool, object?))Typed(nameof(ReceiveTyped), value).Invoke(null, [stream])!;
        // A null item gives false from the typed read, and the out value is then the default,
        // which is null for the string type chosen for it.
        Assert.Equal(value is not null, received);
        Assert.Equal(value, typedValue);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(7L)]
    [InlineData("7")]
    public void A_typed_read_of_another_type_takes_the_value_and_gives_nothing(object sent)
    {
        var writer = new WireWriter();
        // The short after the mismatched item shows where the stream stands once the first read
        // has failed.
        ContentWriter.Write(writer, new object?[] { sent, (short)9 });
        var reader = new WireReader(writer.Span);
        var values = new ContentValues();
        ContentReader.ReadValues(ref reader, null, values);
        var stream = new PhotonStream();
        stream.BeginRead(values);

        // The failed read still moves past the item. If it stayed put, the next read would meet
        // the same value again and never get to 9.
        Assert.False(stream.TryReceiveNext(out short first));
        Assert.Equal(0, first);
        Assert.True(stream.TryReceiveNext(out short second));
        Assert.Equal(9, second);
    }

    /// <summary>
    /// The rows mix good names, an empty one and malformed input, such as a length of 5 followed by
    /// three bytes, or half a length. The plain string reader decides what is right for each, so
    /// the name cache may not accept or reject anything differently.
    /// </summary>
    [Theory]
    [InlineData("0400506F6E67")]
    [InlineData("0000")]
    [InlineData("0300C328FF")]
    [InlineData("0500506F6E")]
    [InlineData("0120" + "00")]
    [InlineData("05")]
    public void A_call_names_its_method_as_the_wire_reader_reads_the_name_and_a_name_seen_before_is_the_same_string(string hex)
    {
        var bytes = Convert.FromHexString(hex);
        var names = new RpcNames();
        string? expected = null;
        string? failure = null;
        try
        {
            var reader = new WireReader(bytes);
            expected = reader.ReadString();
        }
        catch (ProtocolException e)
        {
            failure = e.Message;
        }
        // The first pass meets a name not seen before and the second a repeated one. Bad input
        // must fail with the same message both times, so a failure leaves nothing usable behind.
        for (var time = 0; time < 2; time++)
        {
            if (failure is not null)
            {
                Assert.Equal(failure, Assert.Throws<ProtocolException>(() => Read(names, bytes)).Message);
                continue;
            }
            Assert.Equal(expected, Read(names, bytes));
        }
        // Equal text is not enough here: the same string object must come back, which shows that
        // repeated calls do not create new strings.
        if (expected is { Length: > 0 })
            Assert.Same(Read(names, bytes), Read(names, bytes));
    }

    static string Read(RpcNames names, byte[] bytes)
    {
        var reader = new WireReader(bytes);
        var name = names.Read(ref reader);
        Assert.True(reader.AtEnd);
        return name;
    }

    /// <summary>
    /// Null has no runtime type, so string is used for it. The helpers are private and static,
    /// hence the binding flags; making one public would turn this lookup into null.
    /// </summary>
    static MethodInfo Typed(string name, object? value) =>
        typeof(ContentWireTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(value?.GetType() ?? typeof(string));

    static void WriteTyped<T>(WireWriter writer, T value) => ContentWriter.WriteValue(writer, value);

    /// <summary>
    /// The tuple is evaluated left to right, so the out variable is set before it is read as the
    /// second part.
    /// </summary>
    static (bool, object?) ReceiveTyped<T>(PhotonStream stream) => (stream.TryReceiveNext(out T value), value);
}
