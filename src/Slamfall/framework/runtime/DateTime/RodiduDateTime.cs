using System.Globalization;
using System.Text.Json.Serialization;

namespace Rodidu.Utils.TimeManagement;

/// <summary>A date and time that travels through serialisation as text in the current culture's default format.</summary>
public class RodiduDateTime : IJsonOnSerializing, IJsonOnDeserialized
{
    public System.DateTime dateTime;

    [JsonInclude]
    private string _dateTime = "";

    public static implicit operator System.DateTime(RodiduDateTime value) => value.dateTime;

    public void OnSerializing() => _dateTime = dateTime.ToString(CultureInfo.CurrentCulture);

    /// <summary>Text that does not parse gives the smallest date-time.</summary>
    public void OnDeserialized() =>
        dateTime = System.DateTime.TryParse(_dateTime, CultureInfo.CurrentCulture, DateTimeStyles.None, out var parsed) ? parsed : System.DateTime.MinValue;
}
