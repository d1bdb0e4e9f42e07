namespace Corvane.Client;

public delegate void CallBackObjPool();

/// <summary>An object that <see cref="ObjectPool"/> resets when it is given back, and disposes when it drops it.</summary>
public interface IPooledObjSupporter : IDisposable
{
    void Reset();
}

/// <summary>An object that <see cref="ObjectPool{T}"/> resets when it is put back.</summary>
public interface IPoolableObject
{
    void Reset();
}
