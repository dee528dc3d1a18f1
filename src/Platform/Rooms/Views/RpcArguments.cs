using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>A remote call's arguments as the caller gave them: written into the packet, or handed to a local call, each by its own type.</summary>
internal interface IRpcArguments
{
    /// <summary>The content of the call: the arguments as one array of values.</summary>
    void Write(WireWriter writer);

    void CopyTo(ContentValues values);
}

/// <summary>Arguments in an object array, as the params form of a call gives them (null sends an empty call).</summary>
internal readonly record struct BoxedArguments(object?[]? Values) : IRpcArguments
{
    public void Write(WireWriter writer) => ContentWriter.Write(writer, Values);

    public void CopyTo(ContentValues values) => values.Set(Values);
}

internal readonly record struct RpcArguments<T1>(T1 First) : IRpcArguments
{
    public void Write(WireWriter writer)
    {
        ContentWriter.WriteArrayStart(writer, 1);
        ContentWriter.WriteValue(writer, First);
    }

    public void CopyTo(ContentValues values)
    {
        values.Clear();
        values.Add(ContentValue.Of(First));
    }
}

internal readonly record struct RpcArguments<T1, T2>(T1 First, T2 Second) : IRpcArguments
{
    public void Write(WireWriter writer)
    {
        ContentWriter.WriteArrayStart(writer, 2);
        ContentWriter.WriteValue(writer, First);
        ContentWriter.WriteValue(writer, Second);
    }

    public void CopyTo(ContentValues values)
    {
        new RpcArguments<T1>(First).CopyTo(values);
        values.Add(ContentValue.Of(Second));
    }
}

internal readonly record struct RpcArguments<T1, T2, T3>(T1 First, T2 Second, T3 Third) : IRpcArguments
{
    public void Write(WireWriter writer)
    {
        ContentWriter.WriteArrayStart(writer, 3);
        ContentWriter.WriteValue(writer, First);
        ContentWriter.WriteValue(writer, Second);
        ContentWriter.WriteValue(writer, Third);
    }

    public void CopyTo(ContentValues values)
    {
        new RpcArguments<T1, T2>(First, Second).CopyTo(values);
        values.Add(ContentValue.Of(Third));
    }
}

internal readonly record struct RpcArguments<T1, T2, T3, T4>(T1 First, T2 Second, T3 Third, T4 Fourth) : IRpcArguments
{
    public void Write(WireWriter writer)
    {
        ContentWriter.WriteArrayStart(writer, 4);
        ContentWriter.WriteValue(writer, First);
        ContentWriter.WriteValue(writer, Second);
        ContentWriter.WriteValue(writer, Third);
        ContentWriter.WriteValue(writer, Fourth);
    }

    public void CopyTo(ContentValues values)
    {
        new RpcArguments<T1, T2, T3>(First, Second, Third).CopyTo(values);
        values.Add(ContentValue.Of(Fourth));
    }
}
