namespace Game.Core;

/// <summary>Which advert kind each placement shows on each channel: row id = placement name, one column
/// per channel name, each cell an advert kind's name.</summary>
public sealed class AdConfigData : ICSVData<AdConfigData>
{
    public const string FileName = "AdConfigData";

    public AdConfigData() => RefreshData();

    public void RefreshData() => InitData(FileName);

    /// <summary>The kind for the build's channel.</summary>
    public ADType GetADType(ADSpot adspot) => GetADType(adspot, BuildSetting.Instance.adChannel);

    public ADType GetADType(ADSpot adspot, AdChannelsType adChannels) => GetADType(adspot.ToString(), adChannels.ToString());

    /// <summary>The cell parsed as a kind's name; an empty cell or an unknown name throws
    /// <see cref="FormatException"/> naming the cell.</summary>
    public ADType GetADType(string adspot, string adChannels)
    {
        var cell = GetProperty(adChannels, adspot);
        if (!Enum.GetNames<ADType>().Contains(cell))
            throw new FormatException($"Advert table cell '{adChannels}' of row '{adspot}' holds '{cell}', which names no advert kind.");
        return Enum.Parse<ADType>(cell);
    }
}
