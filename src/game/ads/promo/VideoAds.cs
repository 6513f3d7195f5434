/*
 * Holds the deserialized promotion list, in which the list and its entries may be null.
 */
namespace Quorvel.Advertising;

public sealed class VideoAds
{
    public List<VideoData?>? ads { get; init; }
}
