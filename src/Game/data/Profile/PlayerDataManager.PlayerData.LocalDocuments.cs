using Newtonsoft.Json;

public partial class PlayerDataManager
{
    public partial struct PlayerData
    {
        const string NewItemsCollection = "Preview_New_Items_V1";
        const string PreviewCollection = "Preview_Items_V1";

        public readonly void SaveNewItems() => LocalDocument.Write(NewItemsCollection, JsonConvert.SerializeObject(NewItems));

        /// <summary>Reads the new-item marks; with none stored, an empty map that is stored at once.</summary>
        public void LoadNewItems()
        {
            if (ReadMap<NewItem>(NewItemsCollection) is { } marks)
            {
                NewItems = marks;
                return;
            }
            NewItems = [];
            SaveNewItems();
        }

        public void SavePreviewItems() => LocalDocument.Write(PreviewCollection, JsonConvert.SerializeObject(Preview));

        /// <summary>Reads the preview entries; with none stored the present map stays.</summary>
        public void LoadPreviewItems()
        {
            if (ReadMap<Preview>(PreviewCollection) is { } entries)
                _Preview = entries;
        }

        // Empty or unreadable text counts as none stored; unreadable text is logged first.
        static Dictionary<string, T>? ReadMap<T>(string collection)
        {
            if (LocalDocument.Text(collection) is not { Length: > 0 } text)
                return null;
            try
            {
                return JsonConvert.DeserializeObject<Dictionary<string, T>>(text);
            }
            catch (JsonException e)
            {
                Debug.LogError($"The stored \"{collection}\" could not be read ({e.Message}) and counts as empty.");
                return null;
            }
        }
    }
}
