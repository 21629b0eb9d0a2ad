namespace Sorvel.Core;

/// <summary>Calls its subscribers once a second of real time, paused or not.</summary>
public interface ITickService : IService
{
    void SubscriteToService(ITickeable subscriber);
    void RemoveFromService(ITickeable subscriber);
}

public interface ITickeable
{
    void OnTick();
}
