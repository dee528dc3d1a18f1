public partial class DataRefreshManager
{
    /// <summary>The profile fields a refresh run changed, each with how to read its value when the batch is sent.</summary>
    public class DelayedUpdatesBuilder
    {
        public List<KeyValuePair<string, Func<object?>>> PlayerDataUpdates { get; set; } = [];

        /// <summary>Registers a field; one registered already keeps its place and takes the new provider.</summary>
        public void AddPlayerDataUpdate(string key, Func<object?> provider)
        {
            var at = PlayerDataUpdates.FindIndex(pair => pair.Key == key);
            if (at >= 0)
                PlayerDataUpdates[at] = new(key, provider);
            else
                PlayerDataUpdates.Add(new(key, provider));
        }

        public void Clear() => PlayerDataUpdates.Clear();

        // A field registered again while its save was under way stays for the next batch.
        internal void RemoveIfUnchanged(string key, Func<object?> provider) =>
            PlayerDataUpdates.RemoveAll(pair => pair.Key == key && pair.Value == provider);
    }
}
