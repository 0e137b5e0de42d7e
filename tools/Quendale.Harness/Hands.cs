namespace Quendale.Harness;

/// <summary>What a player can do, as the pointer and key events that a window would report. Points are screen pixels.</summary>
public static class Hands
{
    extension(GameDriver game)
    {
        public void Press(Vector2 point, int finger = 0, PointerDevice device = PointerDevice.Finger)
        {
            game.Loop.Input.Press(finger, point, device);
            game.Step();
        }

        /// <summary>Slides a finger that is down, evenly over some frames.</summary>
        public void Slide(Vector2 from, Vector2 to, int frames = 6, int finger = 0)
        {
            for (int i = 1; i <= frames; i++)
            {
                game.Loop.Input.Move(finger, Vector2.Lerp(from, to, (float)i / frames));
                game.Step();
            }
        }

        public void Release(Vector2 point, int finger = 0)
        {
            game.Loop.Input.Release(finger, point);
            game.Step();
        }

        public void Tap(Vector2 point)
        {
            game.Press(point);
            game.Release(point);
        }

        /// <summary>Taps where something is now, whatever lies over it.</summary>
        public void Tap(ISceneObject item) => game.Tap(item.OnScreen());

        /// <summary>Waits until a control is within reach, then taps it.</summary>
        public void Click(ISceneObject control)
        {
            game.WaitUntil(() => control.IsVisible() && control.IsWithinReach());
            game.Tap(control);
        }

        /// <summary>Waits until a control that shows this text is within reach, then taps it.</summary>
        public void Click(string text)
        {
            Label? label = null;
            game.WaitUntil(() =>
                (label = game.VisibleLabels().LastOrDefault(each => each.Text == text && each.IsWithinReach())) is not null);
            game.Tap(label!);
        }

        public void Drag(Vector2 from, Vector2 to, int frames = 6, PointerDevice device = PointerDevice.Finger)
        {
            game.Press(from, device: device);
            game.Slide(from, to, frames);
            game.Release(to);
        }

        public void TurnWheel(float steps, Vector2 point)
        {
            game.Loop.Input.Wheel(steps, point);
            game.Step();
        }

        public void PressKey(Key key)
        {
            game.Loop.Input.KeyDown(key);
            game.Loop.Input.KeyUp(key);
            game.Step(2);
        }
    }
}
