namespace Corvani;

/// <summary>One analytics provider behind the studio's <see cref="Analytics"/> facade.</summary>
public interface IAnalytics
{
    void SetUserData();

    void SendCustomEvent(string eventName, Dictionary<string, object> param);

    void SendTutorialStep(int step);

    void SendBufferedEvents();
}
