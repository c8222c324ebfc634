using Microsoft.AspNetCore.Http;

namespace Corvane.Servers;

/// <summary>The telemetry point server: takes "clientRunningRecord" requests and answers nothing of use.</summary>
public sealed class PointServer(Action<string, IQueryCollection> received)
{
    public async Task Handle(HttpContext context)
    {
        if (LoopbackServer.PathOf(context.Request) != "clientRunningRecord")
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        received("clientRunningRecord", context.Request.Query);
        await context.Response.WriteAsync("ok").ConfigureAwait(false);
    }
}
