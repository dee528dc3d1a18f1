/*
 * Builds the directory's view of a room. ListedNames decodes which property names the lobby shows,
 * Of looks each one up in the room's property store, and Text turns its encoded value into a
 * string. Nothing in the room is changed.
 */
using System.Globalization;
using Backend.Contracts;
using Platform.Rooms.Protocol;

namespace RoomServer.Rooms;

/// <summary>A room as the backend's directory sees it: the lobby-listed properties as text, members by user id.</summary>
internal static class RoomListings
{
    public static RoomListing Of(GameRoom room)
    {
        var lobby = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in ListedNames(room.LobbyProperties))
        {
            // A listed name that is not set, or whose value has no text form, is left out of the
            // dictionary instead of failing the listing.
            if (room.Properties.TryGet(new PropertyKey(name, 0), out var value) && Text(value) is { } text)
                lobby[name] = text;
        }
        return new RoomListing(room.Lobby.Region, room.Name, room.IsOpen, room.IsVisible, room.MaxPlayers, room.ActiveCount, lobby,
            room.Actors.ConvertAll(a => a.UserId));
    }

    static List<string> ListedNames(byte[] encoded)
    {
        var names = new List<string>();
        // With no bytes there is no type tag, and ReadByte would throw.
        if (encoded.Length == 0)
            return names;
        var reader = new WireReader(encoded);
        if ((ContentType)reader.ReadByte() != ContentType.StringArray)
            return names;
        // Each string takes at least its two-byte length, hence the 2.
        for (var i = reader.ReadCount(2); i > 0; i--)
            names.Add(reader.ReadString());
        return names;
    }

    /// <summary>Text, numbers and flags as invariant text; null properties (removed) and other kinds have none.</summary>
    static string? Text(byte[] value)
    {
        var reader = new WireReader(value);
        // Reading the tag leaves the reader on the payload, so an Int tag followed by 42 in four
        // little-endian bytes gives "42".
        return (ContentType)reader.ReadByte() switch
        {
            ContentType.String => reader.ReadString(),
            ContentType.True => "true",
            ContentType.False => "false",
            ContentType.Byte => reader.ReadByte().ToString(CultureInfo.InvariantCulture),
            ContentType.Short => reader.ReadShort().ToString(CultureInfo.InvariantCulture),
            ContentType.Int => reader.ReadInt().ToString(CultureInfo.InvariantCulture),
            ContentType.Long => reader.ReadLong().ToString(CultureInfo.InvariantCulture),
            ContentType.Float => reader.ReadFloat().ToString(CultureInfo.InvariantCulture),
            ContentType.Double => reader.ReadDouble().ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
    }
}
