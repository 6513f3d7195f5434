namespace Quorvel.Engine;

/// <summary>Makes its element catch the pointer. An event goes to the nearest element, upwards, that handles its kind.</summary>
public interface IPointerHandler;
