using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Arcanith.Tests.LocalServer;

public class RouteTests
{
    [Fact]
    public async Task Forms_are_answered_refused_and_pages_read_by_their_path_value()
    {
        await using var server = await ServerRig.StartAsync();
        using var http = new HttpClient();
        var cancel = TestContext.Current.CancellationToken;

        // A form is answered by its handler, a body that is no form is refused in the protocol's words.
        var (status, body) = await server.PostAsync("onlineCheck");
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("complete", (string?)JsonNode.Parse(body)!["result"]);
        using var notAForm = new StringContent("{}", Encoding.UTF8, "application/json");
        (status, body) = await server.SendAsync("onlineCheck", notAForm);
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal("fail", (string?)JsonNode.Parse(body)!["result"]);

        // The terms pages take their name from the path, in Korean or in English; another name is not found.
        foreach (
            var (path, title) in new[]
            {
                ("terms/userAgreement", "이용약관"),
                ("terms/userAgreement/en", "Terms of Use"),
                ("terms/privacyAgreement/en", "Privacy Policy"),
            }
        )
        {
            using var page = await http.GetAsync(server.Host.BaseUrl + path, cancel);
            Assert.Equal(HttpStatusCode.OK, page.StatusCode);
            Assert.Equal("text/html", page.Content.Headers.ContentType?.MediaType);
            Assert.Contains(
                $"<h1>{title}</h1>",
                await page.Content.ReadAsStringAsync(cancel),
                StringComparison.Ordinal
            );
        }
        using var missing = await http.GetAsync(server.Host.BaseUrl + "terms/nothing", cancel);
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
    }
}
