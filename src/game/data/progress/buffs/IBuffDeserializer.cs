/*
 * Lets tracks with different level classes be parsed through one non-generic type.
 */
namespace Quorvel.Data;

public interface IBuffDeserializer
{
    BuffConfig Deserialize(string text);
}
