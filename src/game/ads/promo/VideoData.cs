using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Quorvel.Advertising;

/// <summary>
/// One promoted app, as the ad server lists it. None of it can be trusted. Absent and null members read as empty.
/// </summary>
public sealed class VideoData
{
    [AllowNull]
    public string id { get; init => field = value ?? ""; } = "";

    [AllowNull]
    public string name { get; init => field = value ?? ""; } = "";

    /// <summary>The video's address.</summary>
    [AllowNull]
    public string v { get; init => field = value ?? ""; } = "";

    /// <summary>The store page everywhere but on Android.</summary>
    [AllowNull]
    public string s { get; init => field = value ?? ""; } = "";

    /// <summary>The store page on Android.</summary>
    [AllowNull]
    public string m { get; init => field = value ?? ""; } = "";

    /// <summary>"cn" marks an app for the Chinese market.</summary>
    [AllowNull]
    public string region { get; init => field = value ?? ""; } = "";

    /// <summary>The cached video; null when the id cannot name a file.</summary>
    [JsonIgnore]
    public string? path { get; set; }

    [JsonIgnore]
    public string url => OperatingSystem.IsAndroid() ? m : s;
}
