namespace Quorvel.Metagame;

/// <summary>One block of levels on the map: its road, drawn over the picture of its location.</summary>
public sealed class SequenceInMap : Component
{
    /// <summary>Used in turn.</summary>
    internal RoadInMap[] _roadInMapPrefabs = [];

    internal Image _backgroundImg = null!;
    internal Transform _roadInMapPoint = null!;

    private RoadInMap _road = null!;

    public void Init(int sequenceIndex, Texture background)
    {
        _backgroundImg.Texture = background;
        _road = CreateRoadInMap(sequenceIndex);
        _road.SetItemStates(sequenceIndex * RoadInMap.LEVEL_IN_SEQUENCE, MapContainer.PlayerLevelIndex);
    }

    public RoadInMap CreateRoadInMap(int sequenceIndex) =>
        Scene.Instantiate(_roadInMapPrefabs[sequenceIndex % _roadInMapPrefabs.Length], _roadInMapPoint);
}
