using System.Security.Cryptography;
using System.Text;

namespace Velquist.Analytics;

public static class AnalyticsService
{
    /// <summary>The SHA-256 digest of a text as Base64: the only form in which an id leaves the device.</summary>
    public static string Encrypt(string id) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(id)));
}
