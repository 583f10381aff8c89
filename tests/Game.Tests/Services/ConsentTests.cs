/*
 * Checks that the consent handler opens its dialog one time and keeps that answer. The test plugs
 * a hand-driven module into the handler's shared instance, asks twice while the dialog is open,
 * ends it with a failure and asks again, each time expecting the same task.
 */
using Zentor.Services.Publisher;

namespace Zentor.Tests.Services;

public sealed class ConsentTests
{
    [Fact]
    public void TheDialogIsShownOnceAndAFailureAnswersFalseEverAfter() =>
        Isolated.Run(() =>
        {
            var module = new Dialog();
            GDPRHandler.Instance.Module = module;
            var first = GDPRHandler.Instance.ShowAsync("app");
            Assert.Same(first, GDPRHandler.Instance.ShowAsync("app"));
            Assert.False(first.IsCompleted);

            // Fail holds the callback that ShowDialog received, so it is null until ShowAsync has
            // run.
            module.Fail!("no network");
            Assert.False(first.Result);
            Assert.Same(first, GDPRHandler.Instance.ShowAsync("app"));
            Assert.Equal(1, module.Shown);
            Assert.True(GDPRHandler.Instance.Done);
            Assert.False(GDPRHandler.Instance.Accepted);
        });

    private sealed class Dialog : IConsentModule
    {
        public int Shown { get; private set; }
        public Action<string>? Fail { get; private set; }
        public bool IsRequired => true;
        public bool DoNotShare { get; set; }

        public void ShowDialog(string appId, string language, Action accepted, Action<string> failed)
        {
            Shown++;
            Fail = failed;
        }
    }
}
