using System.Globalization;

namespace Zorvan.Services;

public sealed partial class CloudSave
{
    /// <summary>How far a save has come: ultra ascensions first, then Zorvan Points, then lifetime coins.</summary>
    private readonly record struct Progress(double UltraAscensions, double ZorvanPoints, double Coins) : IComparable<Progress>
    {
        /// <summary>What a save holds, whichever device or scene it is read in.</summary>
        public static Progress Of(FileBasedPrefsSaveFileModel save)
        {
            var points = Number(save, "Current UA ZP");
            if (points == 0)
                points = Number(save, "Pre Zorvan Points") + Number(save, "Lifetime Zorvan Points");
            return new(Number(save, "Ultra Ascensions"), points, Number(save, "Lifetime Coins"));
        }

        /// <summary>What the cloud copy's labels say; a missing or unreadable label counts as 0.</summary>
        public static Progress Of(CloudFile file) => new(Label(file, "UA"), Label(file, "ZP"), Label(file, "Coins"));

        // Written as the save writes numbers, whatever the culture: a culture's own separator may be one that no header carries.
        public IReadOnlyDictionary<string, string> ToMetadata() => new Dictionary<string, string>
        {
            ["UA"] = Utils.ToSaveText(UltraAscensions),
            ["ZP"] = Utils.ToSaveText(ZorvanPoints),
            ["Coins"] = Utils.ToSaveText(Coins),
        };

        public int CompareTo(Progress other) =>
            UltraAscensions != other.UltraAscensions ? UltraAscensions.CompareTo(other.UltraAscensions)
            : ZorvanPoints != other.ZorvanPoints ? ZorvanPoints.CompareTo(other.ZorvanPoints)
            : Coins.CompareTo(other.Coins);

        private static double Number(FileBasedPrefsSaveFileModel save, string key) => Utils.ParseDouble(FileBasedPrefs.GetString(save, key));

        // Older copies were labelled in the culture of the device that sent them.
        private static double Label(CloudFile file, string key) =>
            file.Metadata.TryGetValue(key, out var text)
            && double.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && double.IsFinite(number)
                ? number
                : 0;
    }
}
