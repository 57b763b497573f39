/* Times a program's first frame from outside: starts a fresh Xvfb, starts the command on it, reads the root window
 * every few milliseconds and reports when the first window maps and when the screen first shows pixels other than
 * the empty root's; then ends the command's process group and the server. See README.md. */
#define _GNU_SOURCE
#include <X11/Xlib.h>
#include <X11/Xutil.h>
#include <X11/extensions/XShm.h>
#include <errno.h>
#include <fcntl.h>
#include <signal.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/ipc.h>
#include <sys/shm.h>
#include <sys/wait.h>
#include <time.h>
#include <unistd.h>

static double now(void)
{
    struct timespec t;
    clock_gettime(CLOCK_MONOTONIC, &t);
    return t.tv_sec + t.tv_nsec / 1e9;
}

static void usage(void)
{
    fprintf(stderr,
            "usage: firstframe [-s WxHxD] [-i MS] [-t SECONDS] [-c SCREENS] [-f FRAMES] [-o PREFIX] [-w MS] -- COMMAND [ARG ...]\n"
            "  -s  the virtual screen (default 1280x720x24)\n"
            "  -i  polling interval in ms (default 5)\n"
            "  -t  give up after this many seconds (default 20)\n"
            "  -c  report when each of the first SCREENS distinct screens appeared (default 1)\n"
            "  -f  also save the first FRAMES distinct screens as PREFIX-N.ppm (default 0)\n"
            "  -o  prefix of the saved screens (default /tmp/firstframe)\n"
            "  -w  after the first pixels, go on polling this long before ending the command (default 0)\n");
    exit(2);
}

/* Starts Xvfb and returns its display number once it accepts connections (it writes the number then). */
static int start_server(const char *screen, pid_t *server)
{
    int fds[2];
    if (pipe(fds) != 0) return -1;
    *server = fork();
    if (*server == 0) {
        char fd[16];
        snprintf(fd, sizeof fd, "%d", fds[1]);
        close(fds[0]);
        freopen("/dev/null", "w", stdout);
        freopen("/dev/null", "w", stderr);
        execlp("Xvfb", "Xvfb", "-displayfd", fd, "-screen", "0", screen, "-nolisten", "tcp", "-br", "-noreset",
               (char *)NULL);
        _exit(127);
    }
    close(fds[1]);
    char text[16] = {0};
    ssize_t n = read(fds[0], text, sizeof text - 1);
    close(fds[0]);
    return n > 0 ? atoi(text) : -1;
}

static void save_ppm(const char *path, XImage *image)
{
    FILE *f = fopen(path, "wb");
    if (!f) { perror(path); return; }
    fprintf(f, "P6\n%d %d\n255\n", image->width, image->height);
    for (int y = 0; y < image->height; y++)
        for (int x = 0; x < image->width; x++) {
            unsigned long p = XGetPixel(image, x, y);
            unsigned char rgb[3] = {(p >> 16) & 255, (p >> 8) & 255, p & 255};
            fwrite(rgb, 1, 3, f);
        }
    fclose(f);
}

/* Pixels that differ between two screens of the same size and format. */
static long changed_pixels(XImage *a, XImage *b)
{
    long changed = 0;
    int bytes = a->bits_per_pixel / 8;
    for (int y = 0; y < a->height; y++) {
        const char *ra = a->data + (long)y * a->bytes_per_line, *rb = b->data + (long)y * b->bytes_per_line;
        if (memcmp(ra, rb, (size_t)a->width * bytes) == 0) continue;
        for (int x = 0; x < a->width; x++)
            if (memcmp(ra + x * bytes, rb + x * bytes, bytes) != 0) changed++;
    }
    return changed;
}

static void end_group(pid_t child)
{
    kill(-child, SIGTERM);
    for (int i = 0; i < 100; i++) {
        if (waitpid(child, NULL, WNOHANG) == child) break;
        usleep(10000);
    }
    kill(-child, SIGKILL);
    waitpid(child, NULL, WNOHANG);
}

int main(int argc, char **argv)
{
    const char *screen = "1280x720x24", *prefix = "/tmp/firstframe";
    double interval = 0.005, timeout = 20, hold = 0;
    int frames = 0, screens = 1, opt;
    while ((opt = getopt(argc, argv, "s:i:t:c:f:o:w:h")) != -1) {
        switch (opt) {
        case 's': screen = optarg; break;
        case 'i': interval = atof(optarg) / 1000; break;
        case 't': timeout = atof(optarg); break;
        case 'c': screens = atoi(optarg); break;
        case 'f': frames = atoi(optarg); break;
        case 'o': prefix = optarg; break;
        case 'w': hold = atof(optarg) / 1000; break;
        default: usage();
        }
    }
    if (optind >= argc || interval <= 0) usage();

    pid_t server;
    int number = start_server(screen, &server);
    if (number < 0) { fprintf(stderr, "firstframe: Xvfb did not start\n"); return 2; }
    char name[32];
    snprintf(name, sizeof name, ":%d", number);
    Display *display = XOpenDisplay(name);
    if (!display) { fprintf(stderr, "firstframe: cannot open %s\n", name); kill(server, SIGTERM); return 2; }
    Window root = DefaultRootWindow(display);
    XWindowAttributes size;
    XGetWindowAttributes(display, root, &size);
    XSelectInput(display, root, SubstructureNotifyMask);
    XImage *empty = XGetImage(display, root, 0, 0, size.width, size.height, AllPlanes, ZPixmap);
    /* The screen is read through shared memory: a plain read of a 1280x720 screen over the socket takes about 7 ms. */
    XShmSegmentInfo shm;
    XImage *live = XShmCreateImage(display, DefaultVisual(display, DefaultScreen(display)), DefaultDepth(display, DefaultScreen(display)),
                                   ZPixmap, NULL, &shm, size.width, size.height);
    shm.shmid = shmget(IPC_PRIVATE, (size_t)live->bytes_per_line * live->height, IPC_CREAT | 0600);
    shm.shmaddr = live->data = shmat(shm.shmid, NULL, 0);
    shm.readOnly = False;
    if (!XShmAttach(display, &shm)) { fprintf(stderr, "firstframe: no shared memory with the server\n"); return 2; }
    XSync(display, False);
    shmctl(shm.shmid, IPC_RMID, NULL);
    XImage *last = NULL;
    int seen = 0, wanted = screens > frames ? screens : frames;

    double start = now();
    pid_t child = fork();
    if (child == 0) {
        setpgid(0, 0);
        setenv("DISPLAY", name, 1);
        int null = open("/dev/null", O_RDWR);
        dup2(null, 0);
        dup2(null, 1);
        dup2(null, 2);
        execvp(argv[optind], argv + optind);
        _exit(127);
    }
    setpgid(child, child);

    double mapped = -1, shown = -1, next = start;
    long shownPixels = 0, polls = 0;
    double pollTime = 0, longestPoll = 0;
    int status = 0, exited = 0;
    while (now() - start < timeout) {
        next += interval;
        double t = now();
        while (XPending(display)) {
            XEvent e;
            XNextEvent(display, &e);
            if (e.type == MapNotify && mapped < 0) mapped = t - start;
        }
        XShmGetImage(display, root, live, 0, 0, AllPlanes);
        long changed = changed_pixels(empty, live);
        if (changed > 0 && shown < 0) { shown = t - start; shownPixels = changed; }
        if (seen < wanted && changed > 0 && (!last || changed_pixels(last, live) > 0)) {
            seen++;
            if (seen <= frames) {
                char path[4096];
                snprintf(path, sizeof path, "%s-%d.ppm", prefix, seen);
                save_ppm(path, live);
                printf("screen %d: %.3f s, %ld px, %s\n", seen, t - start, changed, path);
            } else printf("screen %d: %.3f s, %ld px\n", seen, t - start, changed);
            if (!last) last = XGetImage(display, root, 0, 0, size.width, size.height, AllPlanes, ZPixmap);
            memcpy(last->data, live->data, (size_t)live->bytes_per_line * live->height);
        }
        double took = now() - t;
        polls++;
        pollTime += took;
        if (took > longestPoll) longestPoll = took;
        if (shown >= 0 && t - start - shown >= hold && seen >= wanted) break;
        if (waitpid(child, &status, WNOHANG) == child) { exited = 1; break; }
        struct timespec wake = {(time_t)next, (long)((next - (time_t)next) * 1e9)};
        while (clock_nanosleep(CLOCK_MONOTONIC, TIMER_ABSTIME, &wake, NULL) == EINTR) {}
    }
    if (mapped >= 0) printf("window-mapped: %.3f s\n", mapped);
    else printf("window-mapped: none\n");
    if (shown >= 0) printf("first-pixels: %.3f s (%ld px changed)\n", shown, shownPixels);
    else printf("first-pixels: none\n");
    printf("poll: %ld, %.2f ms each, longest %.2f ms\n", polls, pollTime * 1000 / (polls ? polls : 1), longestPoll * 1000);
    if (exited) printf("command-exited: %d before the end of polling\n", WIFEXITED(status) ? WEXITSTATUS(status) : -1);
    else end_group(child);
    XShmDetach(display, &shm);
    shmdt(shm.shmaddr);
    XCloseDisplay(display);
    kill(server, SIGTERM);
    waitpid(server, NULL, 0);
    return shown >= 0 ? 0 : 1;
}
