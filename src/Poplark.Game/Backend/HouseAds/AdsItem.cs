namespace KVX.Models;

/// <summary>One creative of a campaign, as the backend offers it.</summary>
public sealed class AdsItem : ISerializableObject
{
    /// <summary>The sub-folder of the data folder that creatives are downloaded to.</summary>
    public const string Folder = "adinhouse";

    /// <summary>A <see cref="KVXAdsType"/> number.</summary>
    public int type;

    public string url = "";
    public string name = "";
    public string installLink = "";

    /// <summary>Only a plain file name will do: no reply may place a file outside the folder, on any system.</summary>
    public bool HasPlainName() =>
        name.Trim(' ', '.').Length > 0 && !name.Any(letter => letter is '/' or '\\' or ':' || char.IsControl(letter));

    public string StorageName() => Path.Join(Folder, name);

    public bool IsAdsAvaiable() => HasPlainName() && App.Current.Storage.Exists(StorageName());
}
