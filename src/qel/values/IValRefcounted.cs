namespace qel;

/// <summary>A payload that holds one count for every holder of every <see cref="Val"/> that points to it.</summary>
public interface IValRefcounted
{
    void Retain();

    void Release();
}
