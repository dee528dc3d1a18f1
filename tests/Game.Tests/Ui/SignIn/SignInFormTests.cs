/*
 * Instantiates the form's prefab in a bare scene, compares the fields each button holds with those
 * found by path under its section, then clicks every button.
 */
using Engine;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Account;

/// <summary>The shipped sign-in form template: each of its three buttons reads the inputs of its own section, and a click signs nobody in.</summary>
public sealed class SignInFormTests
{
    [Fact]
    public void Each_button_of_the_form_reads_its_own_sections_inputs_and_a_click_sends_nothing()
    {
        using var fixture = new SceneFixture();
        using var log = new LogCapture();
        var form = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/SignInForm")!);
        // Two ticks let the new components start before their fields are read.
        EngineSandbox.Tick(2, 0.02f);
        InputField Input(string section, string name) => form.transform.Find(section + "/" + name)!.GetComponent<InputField>()!;

        var signIn = form.GetComponentInChildren<SignInButton>()!;
        var register = form.GetComponentInChildren<RegisterButton>()!;
        var device = form.GetComponentInChildren<DeviceIdRegisterButton>()!;
        // Tuples are compared in order, so a user name swapped with a password fails just as a
        // field of another section does.
        Assert.Equal((Input("SignIn", "UserName"), Input("SignIn", "Password")), (signIn.UserName, signIn.Password));
        Assert.Equal((Input("Register", "UserName"), Input("Register", "Password"), Input("Register", "DisplayName")), (register.UserName, register.Password, register.DisplayName));
        Assert.Equal(Input("Device", "DisplayName"), device.DisplayName);

        // Counted after start-up, so only what the clicks log can change the number; the ticks
        // after them also give late entries time to show.
        var before = log.Entries.Count;
        foreach (var button in form.GetComponentsInChildren<SignInFormButton>())
            button.GetComponent<Button>()!.onClick.Invoke();
        EngineSandbox.Tick(2, 0.02f);
        Assert.Equal(before, log.Entries.Count);
        Assert.Empty(fixture.Errors);
    }
}
