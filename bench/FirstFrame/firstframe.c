/* Starts a program and watches the X display for its window: prints the milliseconds from the start
 * of the process to the window being mapped, to its first frame that covers the window (no row and no
 * column of it left black: a frame drawn at a stale size into a corner does not count), to its first
 * frame with content (one that covers the window and is not one flat colour: a blank fill in the page's
 * colour does not count), and to the moment the picture settled (the last change before it stood still
 * for SETTLE_MS). Once it has settled, or at the time limit, the program is killed; a program that ends
 * by itself before is waited for.
 *
 * usage: firstframe TIMEOUT_MS [SETTLE_MS] PROGRAM [ARGS...]     (DISPLAY names the screen to watch;
 *        SETTLE_MS is 1500 by default, and is taken as given only when it is a number)
 * prints: "map MS first MS content MS settled MS exit MS" on one line (-1 for what was not seen);
 * exit code 0 when a frame was seen, 1 otherwise. */
#define _GNU_SOURCE
#include <X11/Xlib.h>
#include <X11/Xatom.h>
#include <X11/Xutil.h>
#include <signal.h>
#include <stdio.h>
#include <stdlib.h>
#include <sys/wait.h>
#include <time.h>
#include <unistd.h>

static double now_ms(void)
{
    struct timespec t;
    clock_gettime(CLOCK_MONOTONIC, &t);
    return t.tv_sec * 1000.0 + t.tv_nsec / 1e6;
}

/* A window that goes away between two looks raises BadWindow or BadMatch: that look just saw nothing. */
static int ignore_errors(Display *d, XErrorEvent *e)
{
    (void)d;
    (void)e;
    return 0;
}

/* The process that owns a window, as the window says (0 when it does not say). */
static long window_pid(Display *d, Window w)
{
    Atom pid_atom = XInternAtom(d, "_NET_WM_PID", True), type;
    int format;
    unsigned long count, after;
    unsigned char *data = NULL;
    long pid = 0;
    if (pid_atom != None && XGetWindowProperty(d, w, pid_atom, 0, 1, False, XA_CARDINAL, &type, &format, &count,
                                               &after, &data) == Success && data && count == 1 && format == 32)
        pid = *(long *)data;
    if (data)
        XFree(data);
    return pid;
}

static int lit_at(XImage *img, int x, int y)
{
    if (img->bits_per_pixel == 32) {
        const unsigned char *p = (const unsigned char *)img->data + (size_t)y * img->bytes_per_line + (size_t)x * 4;
        /* The three colour bytes, whichever order the display keeps them in; the fourth is padding. */
        return img->byte_order == LSBFirst ? (p[0] | p[1] | p[2]) != 0 : (p[1] | p[2] | p[3]) != 0;
    }
    return (XGetPixel(img, x, y) & 0xFFFFFF) != 0;
}

static unsigned long pixel_at(XImage *img, int x, int y)
{
    if (img->bits_per_pixel == 32) {
        const unsigned char *p = (const unsigned char *)img->data + (size_t)y * img->bytes_per_line + (size_t)x * 4;
        return img->byte_order == LSBFirst ? (unsigned long)p[0] | (unsigned long)p[1] << 8 | (unsigned long)p[2] << 16
                                           : (unsigned long)p[3] | (unsigned long)p[2] << 8 | (unsigned long)p[1] << 16;
    }
    return XGetPixel(img, x, y) & 0xFFFFFF;
}

/* More than one sampled pixel in two thousand differs from the colour of the first: not a flat fill. */
static int has_content(XImage *img)
{
    unsigned long fill = pixel_at(img, 0, 0);
    long samples = 0, other = 0;
    for (int y = 0; y < img->height; y += 2)
        for (int x = 0; x < img->width; x += 2) {
            samples++;
            if (pixel_at(img, x, y) != fill)
                other++;
        }
    return samples > 0 && other * 2000 > samples;
}

/* A hash of the picture, to tell a changed frame from the one before. */
static unsigned long long picture_hash(XImage *img)
{
    unsigned long long h = 1469598103934665603ULL;
    for (int y = 0; y < img->height; y++)
        for (int x = 0; x < img->width; x++)
            h = (h ^ pixel_at(img, x, y)) * 1099511628211ULL;
    return h ^ ((unsigned long long)img->width << 32) ^ (unsigned long long)img->height;
}

/* Every second row and every second column holds a pixel that is not black. */
static int covers_window(XImage *img)
{
    int w = img->width, h = img->height, ok = 1;
    unsigned char *column_lit = calloc((size_t)w, 1);
    if (!column_lit)
        return 0;
    for (int y = 0; y < h && ok; y += 2) {
        int row_lit = 0;
        for (int x = 0; x < w; x += 2)
            if (lit_at(img, x, y))
                row_lit = column_lit[x] = 1;
        ok = row_lit;
    }
    for (int x = 0; x < w && ok; x += 2)
        ok = column_lit[x];
    free(column_lit);
    return ok;
}

int main(int argc, char **argv)
{
    if (argc < 3) {
        fprintf(stderr, "usage: firstframe TIMEOUT_MS [SETTLE_MS] PROGRAM [ARGS...]\n");
        return 2;
    }
    double timeout = atof(argv[1]), settle = 1500;
    int program = 2;
    char *end = NULL;
    double given = strtod(argv[2], &end);
    if (end != argv[2] && *end == '\0' && argc > 3) {
        settle = given;
        program = 3;
    }
    Display *d = XOpenDisplay(NULL);
    if (!d) {
        fprintf(stderr, "firstframe: cannot open the display\n");
        return 2;
    }
    XSetErrorHandler(ignore_errors);
    Window root = DefaultRootWindow(d);
    XSelectInput(d, root, SubstructureNotifyMask);
    XSync(d, False);

    double start = now_ms();
    pid_t child = fork();
    if (child == 0) {
        execvp(argv[program], argv + program);
        perror("firstframe: exec");
        _exit(127);
    }

    Window win = 0;
    double mapped = -1, first = -1, content = -1, changed = -1, ended = -1;
    unsigned long long last_hash = 0;
    int status = 0;
    while (now_ms() - start < timeout) {
        while (XPending(d)) {
            XEvent ev;
            XNextEvent(d, &ev);
            /* Only the program's own window counts, should another client share the screen. */
            if (ev.type == MapNotify && win == 0 && window_pid(d, ev.xmap.window) == child) {
                win = ev.xmap.window;
                mapped = now_ms() - start;
            }
        }
        if (win != 0) {
            XWindowAttributes a;
            if (XGetWindowAttributes(d, win, &a) && a.map_state == IsViewable) {
                XImage *img = XGetImage(d, win, 0, 0, a.width, a.height, AllPlanes, ZPixmap);
                if (img) {
                    double t = now_ms() - start;
                    if (first < 0 && covers_window(img))
                        first = t;
                    if (first >= 0) {
                        /* Settling counts from the first covering frame: every change after it moves it on. */
                        unsigned long long h = picture_hash(img);
                        if (changed < 0 || h != last_hash) {
                            last_hash = h;
                            changed = t;
                        }
                        if (content < 0 && covers_window(img) && has_content(img))
                            content = t;
                    }
                    XDestroyImage(img);
                }
            }
        }
        if (content >= 0 && now_ms() - start - changed >= settle)
            break;
        if (waitpid(child, &status, WNOHANG) == child) {
            ended = now_ms() - start;
            break;
        }
        usleep(500);
    }
    if (ended < 0) {
        kill(child, SIGKILL);
        waitpid(child, &status, 0);
    }
    double settled = content >= 0 && ended < 0 ? changed : -1;
    printf("map %.1f first %.1f content %.1f settled %.1f exit %.1f\n", mapped, first, content, settled, ended);
    XCloseDisplay(d);
    return first >= 0 ? 0 : 1;
}
