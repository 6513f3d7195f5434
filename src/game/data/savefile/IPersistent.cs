namespace Quorvel.Data;

/// <summary>A structure that keeps its state in the save file.</summary>
public interface IPersistent
{
    void Load(DataGame data_game);

    void Save(DataGame data_game);
}
