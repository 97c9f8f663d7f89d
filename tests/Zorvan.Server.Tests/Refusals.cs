/*
 * Reads the server's answers for the tests: Expect asserts a refusal with its error body, and Json
 * asserts a success and returns its body.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Zorvan.Server.Tests;

internal static class Refusals
{
    /// <summary>Asserts the answer's status and the kind of error in its body.</summary>
    public static async Task Expect(HttpResponseMessage answer, HttpStatusCode status, string error)
    {
        // Read before the status is checked, so that a failed assertion can show what the server
        // said.
        var body = await answer.Content.ReadAsStringAsync();
        Assert.True(answer.StatusCode == status, $"{answer.RequestMessage?.Method} {answer.RequestMessage?.RequestUri}: {answer.StatusCode} {body}");
        var parsed = JsonSerializer.Deserialize<JsonElement>(body);
        Assert.Equal(error, parsed.GetProperty("error").GetString());
        // The message's wording is left open; it only has to be there.
        Assert.False(string.IsNullOrEmpty(parsed.GetProperty("message").GetString()));
    }

    public static async Task<JsonElement> Json(HttpResponseMessage answer)
    {
        Assert.True(answer.IsSuccessStatusCode, $"{answer.StatusCode} {await answer.Content.ReadAsStringAsync()}");
        return await answer.Content.ReadFromJsonAsync<JsonElement>();
    }
}
