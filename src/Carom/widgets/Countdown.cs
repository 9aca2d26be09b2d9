namespace Carom;

/// <summary>The time left until a moment on the wall clock, as text that is made anew only once a second.</summary>
sealed class Countdown
{
    long _seconds = -1;
    string _text = "";

    public string Until(DateTime end)
    {
        long seconds = Math.Max(0, (long)(end - Host.Now).TotalSeconds);
        if (seconds != _seconds)
            (_seconds, _text) = (seconds, Numbers.Format("{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60));
        return _text;
    }
}
