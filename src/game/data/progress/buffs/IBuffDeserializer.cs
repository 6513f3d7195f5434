namespace Quorvel;

public interface IBuffDeserializer
{
    BuffConfig Deserialize(string text);
}
