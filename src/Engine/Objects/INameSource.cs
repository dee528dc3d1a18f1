namespace Engine;

/// <summary>Makes an object's name when somebody first reads it (see <see cref="GameObject.NameOnFirstRead"/>).</summary>
public interface INameSource
{
    /// <summary>The name; the same text for as long as the object keeps this source.</summary>
    string MakeName();
}
